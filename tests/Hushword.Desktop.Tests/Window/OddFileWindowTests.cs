using Hushword.Desktop.Hosting;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// The real game started on a data folder where one of its files is something else: a pipe, a link
/// to a device, a folder, or a file past its reader's cap. Whatever it is, the game starts, shows its
/// first scene, quits on the first SIGTERM and keeps the odd thing aside under another name.
/// </summary>
[Collection(XvfbCollection.Name)]
public sealed class OddFileWindowTests : IDisposable
{
    private readonly XvfbFixture xvfb;
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-oddfiles-");

    public OddFileWindowTests(XvfbFixture xvfb) => this.xvfb = xvfb;

    public void Dispose() => dir.Delete(true);

    public static TheoryData<string, OddKind> Cases()
    {
        var data = new TheoryData<string, OddKind>();
        // The profile is read at the main screen's sign-in, the others before the first frame.
        foreach (string file in new[] { GameWorld.PreferencesFile, WindowPlacement.FileName, GameWorld.ProfileFile, GameWorld.LogFile, DataFolderLock.FileName })
        {
            foreach (var kind in Enum.GetValues<OddKind>())
            {
                // The log and the lock are written, never read: no cap of a reader to pass.
                if (kind == OddKind.OverCap && file is GameWorld.LogFile or DataFolderLock.FileName) continue;
                data.Add(file, kind);
            }
        }
        return data;
    }

    private static long Cap(string file) => file switch
    {
        GameWorld.PreferencesFile => PreferenceStore.MaxFileBytes,
        WindowPlacement.FileName => WindowPlacement.MaxFileBytes,
        _ => LocalGameServices.MaxFileBytes,
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_shows_its_first_scene_quits_on_the_first_signal_and_keeps_the_odd_file_aside(string file, OddKind kind)
    {
        xvfb.SkipIfUnavailable();
        string data = Path.Combine(dir.FullName, "data");
        GameProcess.PlayedBefore(data);
        string path = Path.Combine(data, file);
        File.Delete(path);
        OddFile.Make(path, kind, Cap(file));
        string conf = Path.Combine(dir.FullName, "alsoft.conf");
        File.WriteAllText(conf, "[general]\ndrivers=no-such-backend\n");

        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, ["ALSOFT_CONF"] = conf }, "--data-dir", data, "--size", "800x600");
        game.WaitForLine("First scene frame presented");
        game.WaitForLine("kept it as");
        SignalAndLockTests.Signal(game.Id, "TERM");

        Assert.Equal(0, game.WaitForExit(seconds: 20));
        Assert.Equal(1, game.Count("SIGTERM received"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        string? aside = OddFile.KeptAside(data, file);
        Assert.NotNull(aside);
        Assert.True(OddFile.IsStill(aside, kind), $"{aside} is not the {kind} that was at {file}");
    }
}
