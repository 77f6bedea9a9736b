namespace Hushword;

// The game's state for the screens that draw it, the public part at every change (the word apart),
// and the scoreboard drawn from it.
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
            Result = flow.State != RoundState.Over ? 0 : mode.ResultNamesHolder ? holder : equipWin,
        };
    }

    protected override void Draw(RoundView view)
    {
        // Catchphrase has no mark to reach; its bars fill against the points to win all the same.
        CanvasGame.SetFill(ImageTeam1Points, view.Team1.Points, puntsVictoria);
        CanvasGame.SetFill(ImageTeam2Points, view.Team2.Points, puntsVictoria);
        CanvasGame.SetText(textTeam1Points, view.Team1.Points);
        CanvasGame.SetText(textTeam2Points, view.Team2.Points);
        CanvasGame.SetText(textScore, view.Score);
    }
}
