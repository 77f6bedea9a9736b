/*
 * Checks the layout helpers by resolving boxes on a real canvas and comparing rectangles in canvas
 * units, worked out by hand. The first tests cut a parent into rows, bands and grids; the later
 * ones turn the window between landscape and portrait and check that placed elements and text
 * sizes follow. Sizes are given in window pixels, but the canvas stays 1280 units wide in the
 * cases here, so a portrait window yields a taller canvas, not a narrower one.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class LayoutKitTests
{
    /// <summary>A 1280 × 720 canvas with one child placed by <paramref name="box"/>; returns the child's rectangle.</summary>
    private static Rect Resolve(Box box, int width = 1280, int height = 720)
    {
        var host = TestGame.Start(width: width, height: height);
        var root = host.Runtime.CreateObject("Root");
        root.AddComponent<Canvas>();
        var child = host.Runtime.CreateObject("Child", root);
        box.ApplyTo(child.Transform);
        // Rounding hides the small float errors of fractions and scaling, so the tests can compare
        // whole numbers exactly.
        return Round(child.Transform.WorldRect);
    }

    [Fact]
    public void A_row_shares_what_fixed_cells_and_gaps_leave_and_keeps_the_insets()
    {
        // 1280 wide less 20 a side: 1240; less two gaps of 10 and a fixed 100: 1120, shared 1 : 3.
        var cells = Box.All.Inset(20).Row(10, Cell.Units(100), 1f, 3f);
        // Each cell starts one gap after the last ends: 20 + 100 + 10 = 130, then 130 + 280 + 10 =
        // 420. The last ends at 1260, which keeps the right inset of 20.
        Assert.Equal(new Rect(20, 20, 100, 680), Resolve(cells[0]));
        Assert.Equal(new Rect(130, 20, 280, 680), Resolve(cells[1]));
        Assert.Equal(new Rect(420, 20, 840, 680), Resolve(cells[2]));
    }

    [Fact]
    public void Bands_and_a_grid_inside_them_cut_the_parent_without_knowing_its_size()
    {
        var body = Box.All.Below(120).Inset(40);
        Assert.Equal(new Rect(0, 0, 1280, 120), Resolve(Box.All.Top(120)));
        Assert.Equal(new Rect(0, 620, 1280, 100), Resolve(Box.All.Bottom(100)));
        // The band is cut first and the inset applied to what remains: y is 120 + 40 = 160 and the
        // height 720 - 120 - 80 = 520.
        Assert.Equal(new Rect(40, 160, 1200, 520), Resolve(body));
        var grid = body.Grid(3, 2, 30, 20);
        Assert.Equal(6, grid.Length);
        // Three columns with gaps of 30 are (1200 - 60) / 3 = 380 wide, two rows with a gap of 20
        // are (520 - 20) / 2 = 250 high. Cells are numbered row by row, so number 5 is at the
        // bottom right.
        Assert.Equal(new Rect(40, 160, 380, 250), Resolve(grid[0]));
        Assert.Equal(new Rect(860, 430, 380, 250), Resolve(grid[5]));
        // The same cells on a canvas twice as tall keep their gaps and insets in canvas units.
        Assert.Equal(new Rect(860, 1150, 380, 970), Resolve(grid[5], 1280, 2160));
        Assert.Equal(new Rect(590, 310, 100, 100), Resolve(Box.All.Centered(100, 100)));
    }

    [Fact]
    public void A_placed_element_takes_the_box_of_the_orientation_and_follows_a_flip_even_while_hidden()
    {
        var host = TestGame.Start();
        var root = host.Runtime.CreateObject("Root");
        root.AddComponent<Canvas>();
        // The first box is for landscape, the left half; the second for portrait, the top half.
        var child = host.Runtime.CreateObject("Child", root).Place(Box.Of(0, 0, 0.5f, 1), Box.Of(0, 0, 1, 0.5f));
        host.Frame();
        Assert.Equal(new Rect(0, 0, 640, 720), child.Transform.WorldRect);
        host.Runtime.Screen.Resize(720, 1280);
        // At 720 pixels for 1280 units the scale is 0.5625, so the canvas is about 2275.6 units
        // high and half of that rounds to 1138.
        Assert.Equal(new Rect(0, 0, 1280, 1138), Round(child.Transform.WorldRect));
        child.SetActive(false);
        host.Runtime.Screen.Resize(1280, 720);
        // The turn happened while the child was inactive, so it must pick up the landscape box
        // when shown, with no frame in between.
        child.SetActive(true);
        Assert.Equal(new Rect(0, 0, 640, 720), child.Transform.WorldRect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Texts_grow_in_portrait_by_every_scale_above_them_whichever_way_the_window_started(bool startInPortrait)
    {
        var host = TestGame.Start(width: startInPortrait ? 675 : 1280, height: startInPortrait ? 1150 : 720);
        var screen = host.Runtime.CreateObject("Screen");
        screen.AddComponent<Canvas>();
        var onScreen = UiKit.Label(screen, "OnScreen", "a", 20, Theme.Text);
        var dialog = UiKit.Node(screen, "Dialog");
        var inDialog = UiKit.Label(dialog, "InDialog", "b", 20, Theme.Text);
        // Hidden dialogs are sized when they show.
        var hidden = UiKit.Node(dialog, "Hidden");
        var inHidden = UiKit.Label(hidden, "InHidden", "c", 20, Theme.Text);
        hidden.SetActive(false);
        // The layout callbacks do nothing, so only the text scales are at work.
        UiKit.Responsive(screen, static _ => { }, portraitTextScale: 1.5f);
        UiKit.Responsive(dialog, static _ => { }, portraitTextScale: 2f);
        UiKit.Responsive(hidden, static _ => { }, portraitTextScale: 1f);
        host.Frame();

        float[] Sizes() => [onScreen.FontSize, inDialog.FontSize, inHidden.FontSize];
        // A window that began in portrait is not resized, and must reach the same sizes as one
        // turned into it.
        if (!startInPortrait) host.Runtime.Screen.Resize(675, 1150);
        hidden.SetActive(true);
        // Scales multiply down the tree: 20 × 1.5 = 30 on the screen, 30 × 2 = 60 in the dialog,
        // and × 1 leaves 60 in the hidden one.
        Assert.Equal([30f, 60f, 60f], Sizes());
        host.Runtime.Screen.Resize(1280, 720);
        // Going back must restore exactly 20, and the next turn must not scale sizes that are
        // already scaled.
        Assert.Equal([20f, 20f, 20f], Sizes());
        host.Runtime.Screen.Resize(675, 1150);
        Assert.Equal([30f, 60f, 60f], Sizes());
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
