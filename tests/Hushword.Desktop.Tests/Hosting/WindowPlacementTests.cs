/*
 * Covers the window placement through its whole life: saved to a file, loaded or parsed back, and
 * fitted to the display. A bad size makes the whole placement fall back to the default, while a
 * bad position only gives up the position. The tests that touch the disk work in a temporary
 * folder of their own and delete it even when an assertion fails.
 */
using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    [Fact]
    public void A_saved_placement_reads_back_the_same()
    {
        var dir = Directory.CreateTempSubdirectory("hushword-placement-");
        try
        {
            string path = Path.Combine(dir.FullName, WindowPlacement.FileName);
            // A negative x is a valid position and must survive the round trip.
            var placement = new WindowPlacement(-40, 25, 900, 640, true);
            placement.Save(path);
            Assert.Equal(placement, WindowPlacement.Load(path));
            // No half-way file may stay beside the saved one.
            Assert.False(File.Exists(path + ".new"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Null stands for a file that isn't there. The sizes in the last two rows are valid integers
    /// but too large to accept, so parsing as a number is not enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("garbage\0\u0001")]
    [InlineData("x=10\ny=10\nwidth=abc\nheight=600\n")]
    [InlineData("x=10\ny=10\nwidth=-5\nheight=600\n")]
    [InlineData("x=10\ny=10\nheight=600\n")]
    [InlineData("x=0\ny=0\nwidth=99999\nheight=600\n")]
    [InlineData("x=0\ny=0\nwidth=800\nheight=2147483647\n")]
    public void A_damaged_or_missing_file_gives_the_default(string? text) =>
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Parse(text));

    [Theory]
    [InlineData("x=0\ny=0\nwidth=99999\nheight=600\n", "damaged")]
    [InlineData("garbage", "damaged")]
    [InlineData(null, "too-large")]
    public void A_file_it_cannot_use_is_kept_aside_with_a_warning_before_the_next_save_replaces_it(string? text, string reason)
    {
        var dir = Directory.CreateTempSubdirectory("hushword-placement-");
        try
        {
            string path = Path.Combine(dir.FullName, WindowPlacement.FileName);
            // The null row stands for a file one byte over the limit, since an attribute can't
            // hold a string built from a constant at run time. Each x is one byte in UTF-8, so
            // characters and bytes agree.
            File.WriteAllText(path, text ?? new string('x', WindowPlacement.MaxFileBytes + 1));
            var log = new Engine.MemoryLog();
            Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(path, log));
            // A single file in the folder proves the bad one was moved and not copied: the
            // original name is free again.
            string aside = Assert.Single(Directory.GetFiles(dir.FullName));
            Assert.StartsWith(path + "." + reason + "-", aside, StringComparison.Ordinal);
            Assert.Equal(text ?? new string('x', WindowPlacement.MaxFileBytes + 1), File.ReadAllText(aside));
            Assert.Contains(aside, Assert.Single(log.Lines).Message, StringComparison.Ordinal);
            WindowPlacement.Default.Save(path);
            Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(path, log));
            // Still one line: loading the good file adds no second warning.
            Assert.Single(log.Lines);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// The position is kept or dropped as a pair: with x=-2147483648 the usable y=5 goes too, and
    /// both become Unplaced, while the 800 by 600 size stays.
    /// </summary>
    [Theory]
    [InlineData("width=800\nheight=600\n")]
    [InlineData("x=-2147483648\ny=5\nwidth=800\nheight=600\n")]
    [InlineData("x=10\ny=999999999\nwidth=800\nheight=600\n")]
    public void A_missing_or_impossible_position_is_left_to_the_system(string text) =>
        Assert.Equal(new WindowPlacement(WindowPlacement.Unplaced, WindowPlacement.Unplaced, 800, 600, false), WindowPlacement.Parse(text));

    /// <summary>
    /// Each row is fitted to a display of 1920 by 1080. At x=-200 a window 800 wide still shows 600
    /// of its width, so it stays, but at x=5000 none of it shows. At y=-300 the lower half is
    /// visible, yet the title bar is above the edge and the window could not be dragged back.
    /// </summary>
    private static readonly (WindowPlacement Saved, WindowPlacement Expected)[] Fits =
    [
        // Too small: grown to the minimum.
        (new(10, 10, 100, 50, false), new(10, 10, WindowPlacement.MinWidth, WindowPlacement.MinHeight, false)),
        // Larger than the display: shrunk to it.
        (new(0, 0, 4000, 3000, false), new(0, 0, 1920, 1080, false)),
        // Its title bar off the display (a monitor unplugged since): the system places it.
        (new(5000, 100, 800, 600, false), new(WindowPlacement.Unplaced, WindowPlacement.Unplaced, 800, 600, false)),
        (new(100, -300, 800, 600, false), new(WindowPlacement.Unplaced, WindowPlacement.Unplaced, 800, 600, false)),
        // Partly off the left edge is still reachable and stays.
        (new(-200, 100, 800, 600, true), new(-200, 100, 800, 600, true)),
    ];

    /// <summary>
    /// The records can't be written as attribute values, so each row passes an index into Fits; a
    /// case added there needs its own InlineData here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_placement_is_made_usable_on_the_display(int row) =>
        Assert.Equal(Fits[row].Expected, Fits[row].Saved.FitTo(1920, 1080));
}
