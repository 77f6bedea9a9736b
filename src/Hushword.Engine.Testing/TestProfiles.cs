namespace Hushword.Engine.Testing;

/// <summary>Game-services profiles for tests that need one already on the disk.</summary>
public static class TestProfiles
{
    /// <summary>A profile disk holding the profile of a player named Sam, who signed in on an earlier launch.</summary>
    public static MemoryPreferenceFiles ReturningPlayer()
    {
        var files = new MemoryPreferenceFiles();
        var services = new LocalGameServices(FakeDevice.ProfilePath, new MemoryLog(), static () => new DateTimeOffset(2026, 12, 1, 18, 0, 0, TimeSpan.Zero), "", files);
        services.Authenticate(static (_, answer) => answer("Sam"), static _ => { });
        return files;
    }
}
