namespace Hushword;

// The round's state for the screens that draw it, the public part at every change (the card apart),
// and the scoreboard drawn from it.
public sealed partial class CanvasGame
{
    protected override RoundView PublicState() => new()
    {
        Mode = GameModes.Hushword.Number,
        Phase = flow.State,
        Paused = flow.IsHeld,
        OnTurn = equip,
        Team1 = new TeamView(Teams.Name(1), BarColour(1), team1Points, SkipsLeft(team1Omisions)),
        Team2 = new TeamView(Teams.Name(2), BarColour(2), team2Points, SkipsLeft(team2Omisions)),
        Score = puntuation,
        PointsToWin = puntsVictoria,
        SkipsPerTeam = maxOmisions,
        Review = flow.State == RoundState.Reviewing ? [.. turnCards.Select(c => c.outcome)] : [],
        Result = flow.State == RoundState.Over ? equipWin : 0,
    };

    protected override void Draw(RoundView view)
    {
        SetFill(ImageTeam1Points, view.Team1.Points, view.PointsToWin);
        SetFill(ImageTeam2Points, view.Team2.Points, view.PointsToWin);
        // In play the room needs what is left to spend: the skips left, their bar draining.
        SetFill(ImageTeam1Omisions, view.Team1.SkipsLeft ?? 0, view.SkipsPerTeam);
        SetFill(ImageTeam2Omisions, view.Team2.SkipsLeft ?? 0, view.SkipsPerTeam);
        SetText(textTeam1Points, view.Team1.Points);
        SetText(textTeam2Points, view.Team2.Points);
        SetText(textTeam1Omisions, view.Team1.SkipsLeft ?? 0);
        SetText(textTeam2Omisions, view.Team2.SkipsLeft ?? 0);
        SetText(textScore, view.Score);
        if (buttonSkip != null) buttonSkip.Interactable = (view.OnTurn == 1 ? view.Team1 : view.Team2).SkipsLeft > 0;
    }
}
