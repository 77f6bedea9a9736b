/*
 * Checks how colours are judged for people who see them differently, from the bare distance
 * formula up to the settings screen that warns about two similar team colours. The first class
 * calls the colour functions directly and needs no game. The second stores team colours in the
 * preferences first and then starts the App component or opens the settings, since the result
 * depends on what is saved at that moment.
 */
namespace Hushword.Tests;

/// <summary>
/// The published distances have four decimals and are compared at three. The other tests use wide
/// margins instead, since they care about near or far and not about an exact figure.
/// </summary>
public class ColourVisionTests
{
    // Reference pairs published with the CIEDE2000 formula's test data (Sharma, Wu and Dalal 2005).
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1.3802, -84.2814, 50, 0, -82.7485, 1.0000)]
    [InlineData(50, 2.5, 0, 50, 0, -2.5, 4.3065)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.6940, 23.0331, 14.9730, -42.5619, 2.0373)]
    [InlineData(2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082)]
    public void The_colour_difference_matches_the_published_values(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, ColourDifference.DeltaE2000(new Lab(l1, a1, b1), new Lab(l2, a2, b2)), 3);

    [Fact]
    public void Red_and_green_fall_together_for_a_red_and_green_blind_eye_but_not_blue_and_orange()
    {
        var red = ColorUtil.hexToColor("F44336");
        var green = ColorUtil.hexToColor("4CAF50");
        Assert.True(ColourVision.Distance(red, green, Vision.Normal) > 50);
        Assert.True(ColourVision.Distance(red, green, Vision.Deuteranopia) < 10);
        // LookAlike answers for the worst case: this pair is more than 50 apart to normal sight,
        // yet counts as alike because one kind of sight brings it under 10.
        Assert.True(ColourVision.LookAlike(red, green));
        Assert.False(ColourVision.LookAlike(ColorUtil.hexToColor("FF9800"), ColorUtil.hexToColor("3F51B5")));
    }

    [Fact]
    public void The_default_team_colours_stay_far_apart_for_every_eye_where_the_old_ones_came_close()
    {
        var one = ColorUtil.hexToColor(Keys.DefaultColorTeam1);
        var two = ColorUtil.hexToColor(Keys.DefaultColorTeam2);
        // Goes through each Vision value, so a kind of sight added to the enum is tested too; the
        // message names the one that failed.
        Assert.All(Enum.GetValues<Vision>(), v => Assert.True(ColourVision.Distance(one, two, v) > 60, v + ": " + ColourVision.Distance(one, two, v)));
        // Red and pink, the defaults before, were under the warning line for green-blind eyes.
        Assert.True(ColourVision.Distance(ColorUtil.hexToColor("F44336"), ColorUtil.hexToColor("E91E63"), Vision.Deuteranopia) < ColourVision.TooClose);
    }
}

public class ColourWarningTests
{
    [Fact]
    public void A_group_that_played_before_keeps_its_colours_and_a_first_start_gets_the_new_defaults()
    {
        var host = TestGame.Start();
        // This flag is what marks a group as having played before, so App must leave the two saved
        // colours alone.
        App.saveFirstCoins(true);
        Shared.save(Keys.ColorTeam1, "F44336");
        Shared.save(Keys.ColorTeam2, "E91E63");
        host.Runtime.CreateObject("App").AddComponent<App>();
        host.Frame();
        Assert.Equal(("F44336", "E91E63"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));

        // Without the flag the next App counts as a first start. The old colours are still stored
        // at this point, so the check shows that App overwrites them rather than just filling
        // gaps.
        Shared.delete(Keys.FirstTimeCoins);
        host.Runtime.CreateObject("App").AddComponent<App>();
        host.Frame();
        Assert.Equal((Keys.DefaultColorTeam1, Keys.DefaultColorTeam2), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));
    }

    private const string Warning = "CanvasConfig/Side/Teams/ColourWarning";

    [Fact]
    public void The_settings_warn_when_the_teams_colours_look_alike_and_the_palette_marks_the_colours_that_would()
    {
        var host = TestGame.Start();
        // Both colours are saved before the settings open, so the warning must be there on the
        // first frame without any pick.
        Shared.save(Keys.ColorTeam1, "F44336");
        Shared.save(Keys.ColorTeam2, "E91E63");
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame();
        Assert.True(host.IsActive(Warning));
        // The warning takes the place of the title: one of the two shows at a time, and the last
        // lines check the swap back.
        Assert.False(host.IsActive("CanvasConfig/Side/Teams/Title"));
        Assert.Equal("⚠ " + Idioma.getText("colours_look_alike"), host.Text(Warning));

        // Team 1 picks again: green looks like team 2's pink to a green-blind eye; team 2's own pink would swap, so it is not marked.
        host.Press("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1");
        // Team 1 is choosing, so the palette is measured against team 2's colour, and the warning
        // text names team 2.
        Assert.EndsWith(CanvasConfigGame.LookAlikeMark, host.Text("CanvasConfig/CanvasSelectColors/Panel/Color6/Mark"), StringComparison.Ordinal);
        Assert.DoesNotContain(CanvasConfigGame.LookAlikeMark, host.Text("CanvasConfig/CanvasSelectColors/Panel/Color2/Mark"), StringComparison.Ordinal);
        Assert.DoesNotContain(CanvasConfigGame.LookAlikeMark, host.Text("CanvasConfig/CanvasSelectColors/Panel/Color4/Mark"), StringComparison.Ordinal);
        Assert.Contains(Teams.Label(2), host.Text("CanvasConfig/CanvasSelectColors/Panel/Warning"), StringComparison.Ordinal);

        // Color4 carried no mark, so choosing it must clear the warning.
        host.Press("CanvasConfig/CanvasSelectColors/Panel/Color4");
        Assert.False(host.IsActive(Warning));
        Assert.True(host.IsActive("CanvasConfig/Side/Teams/Title"));
    }
}
