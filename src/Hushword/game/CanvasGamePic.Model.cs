namespace Hushword;

// The game's state for the screens that draw it: the public part at every change, the word apart.
public sealed partial class CanvasGamePic
{
    protected override RoundView PublicState()
    {
        var mode = Mode;
        return new()
        {
            Mode = mode.Number,
            Phase = flow.State,
            Paused = flow.IsHeld,
            OnTurn = mode.HasHolder ? holder : 0,
            Team1 = new TeamView(Teams.Name(1), CanvasGame.BarColour(1), team1Points, null),
            Team2 = new TeamView(Teams.Name(2), CanvasGame.BarColour(2), team2Points, null),
            Score = team1Points + team2Points,
            PointsToWin = mode.EndsOnPoints ? puntsVictoria : 0,
            Clock = ClockView.Of(mode.Clock, timer, flow.IsRunning, timeRanOut && flow.State == RoundState.Settling),
            Result = flow.State != RoundState.Over ? 0 : mode.ResultNamesHolder ? holder : equipWin,
        };
    }
}
