namespace Hushword;

// The round's state for the screens that draw it: the public part at every change, the card apart.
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
        Clock = ClockView.Of(ClockKind.PerTurn, timer, flow.IsRunning, timeRanOut && flow.State == RoundState.Settling),
        Review = flow.State == RoundState.Reviewing ? [.. turnCards.Select(c => c.outcome)] : [],
        Result = flow.State == RoundState.Over ? equipWin : 0,
    };
}
