using System.Globalization;

namespace Hushword;

/// <summary>
/// On the first main screen of a start: when a game was left unfinished (the window closed, a crash,
/// a power cut), offers to play on with it where it stopped or to drop it. The announcement and the
/// rate-us prompt keep out of its way.
/// </summary>
public sealed class ResumeOffer : Engine.Component
{
    public Dialog? dialog { get; set; }

    private SavedGame? saved;

    protected override void Start()
    {
        var context = GameContext.Current;
        // Once a start: coming back to the main screen later offers nothing.
        if (context.ResumeOffered) return;
        context.ResumeOffered = true;
        if (!SavedGame.IsOn || dialog == null) return;
        saved = SavedGame.Stored();
        if (saved == null) return;
        DialogNotification.shaMostrat = true;
        dialog.SetMessage(Idioma.getText("resume_game_message") + "\n\n" + Summary(saved));
        dialog.Show();
        Logs.info("Resume offer open: mode " + saved.Mode);
    }

    /// <summary>The mode and both teams' points: "Hushword · Team 1 3 – 1 Team 2".</summary>
    public static string Summary(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        string mode = Idioma.getText(GameModes.Of(game.Mode).NameTag);
        string score = string.Format(CultureInfo.InvariantCulture, "{0} {1} – {2} {3}", Teams.Name(1), game.Team1Points, game.Team2Points, Teams.Name(2));
        return mode + "  ·  " + score;
    }

    /// <summary>Plays on with the kept game, in its own round, where it stopped.</summary>
    public void resume()
    {
        if (saved == null || !SceneManagerNorvo.hasScene(saved.Scene)) return;
        Logs.info("Kept game taken up");
        saved.Restore();
        SceneManagerNorvo.openSceneStatic(saved.Scene);
    }

    /// <summary>Forgets the kept game.</summary>
    public void drop()
    {
        saved = null;
        SavedGame.Drop();
        Logs.info("Kept game dropped");
    }
}
