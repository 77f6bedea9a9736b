using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>A screen at rest makes no garbage a frame: the window steps ten frames a second there, for as long as the game stays open.</summary>
public sealed class FrameGarbageTests
{
    [Theory]
    [InlineData(SceneManagerNorvo.MainScene)]
    [InlineData(SceneManagerNorvo.GameConfig)]
    [InlineData(SceneManagerNorvo.GameScene)]
    [InlineData(SceneManagerNorvo.GameScenePic)]
    [InlineData(SceneManagerNorvo.HowToPlay)]
    [InlineData(GameServices.LeaderboardsScene)]
    [InlineData(GameServices.AchievementsScene)]
    [InlineData(SceneManagerNorvo.Shop)]
    public void A_screen_at_rest_allocates_nothing_a_frame(string scene)
    {
        var host = TestGame.Start();
        host.LoadScene(scene);
        host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        // Past every glide-in, count-down and first-time toast, then some frames to settle.
        host.Advance(5);
        host.Frame(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(240);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(spent < 512, $"{scene}: {spent} bytes over 240 frames");
    }
}
