namespace Hushword;

/// <summary>What the rounds say aloud at their turning points (whose turn, time up, who won), when the player has speech on.</summary>
internal static class RoundSpeech
{
    /// <summary>Speaks <paramref name="said"/> with speech on and the room not muted; an empty text says nothing.</summary>
    public static void Say(string said)
    {
        said = said.Trim();
        if (said.Length == 0 || !TextToSpeechNorvo.isSound() || !RoomPrefs.SoundOn) return;
        TextToSpeechNorvo.instance.read(said);
    }

    /// <summary>"Next up" and the team's name.</summary>
    public static string NextUp(int team) => Idioma.getText("next_team") + " " + TeamName(team);

    /// <summary>The result as the result screen puts it: the winning team, or a draw (team 3).</summary>
    public static string Result(int winner) =>
        winner == 3 ? Idioma.getText("empat") : Idioma.getText("winner_team") + " " + TeamName(winner);

    public static string TimeUp(string then) => Idioma.getText("time_up") + " " + then;

    private static string TeamName(int team) => Teams.Name(team);
}
