/*
 * Pins down how colour texts are read and written and how one colour is spread over a button's
 * states. The reader takes off a leading "#" or "0x" and goes through the rest in pairs of hex
 * digits; the writer drops the alpha.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class ColorUtilTests
{
    /// <summary>
    /// Alpha is read only when exactly eight characters remain, so seven or nine digits give 255
    /// and the surplus is ignored. The last row leaves "12 34 56", whose pairs "12", " 3", "4 " and
    /// "56" read as 18, 3, 4 and 86.
    /// </summary>
    [Theory]
    [InlineData("F44336", 244, 67, 54, 255)]
    [InlineData("f44336", 244, 67, 54, 255)]
    [InlineData("EC3131FF", 236, 49, 49, 255)]
    [InlineData("#EC3131", 236, 49, 49, 255)]
    [InlineData("0xEC3131", 236, 49, 49, 255)]
    [InlineData("FF000000", 255, 0, 0, 0)]
    [InlineData("1234567", 18, 52, 86, 255)]
    [InlineData("123456789", 18, 52, 86, 255)]
    [InlineData("#0x12 34 56", 18, 3, 4, 86)] // pairs are read by position; spaces inside a pair are tolerated
    public void A_colour_text_reads_as_its_bytes(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)ColorUtil.hexToColor(hex));

    [Theory]
    [InlineData("F4433")]
    [InlineData("")]
    [InlineData("GG0000")]
    [InlineData("##")]
    public void A_bad_colour_text_fails(string hex) => Assert.Throws<FormatException>(() => ColorUtil.hexToColor(hex));

    [Theory]
    [InlineData(244, 67, 54, 9, "F44336")]
    [InlineData(0, 0, 0, 255, "000000")]
    public void A_colour_writes_as_six_upper_case_digits(int r, int g, int b, int a, string hex) =>
        Assert.Equal(hex, ColorUtil.colorToHex(new Color32((byte)r, (byte)g, (byte)b, (byte)a)));

    /// <summary>
    /// 0.999 × 255 is 254.7, which is cut to 254 (FE) and not rounded to FF; the negative channel
    /// ends as 00.
    /// </summary>
    [Fact]
    public void Floats_become_bytes_by_truncation() =>
        Assert.Equal("FEFE00", ColorUtil.colorToHex(new Color(0.999f, 0.999f, -1f)));

    [Fact]
    public void A_buttons_state_colours_derive_from_one_colour_unclamped()
    {
        var white = new Button();
        ColorUtil.setColorToButton(Color.White, white);
        Assert.Equal(new ColorBlock(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), Color.White), white.Colors);

        // Black shows that the states take a fixed amount off: scaling would leave it at 0, but
        // here the channels fall below zero and are kept so.
        var black = new Button();
        ColorUtil.setColorToButton("000000", black);
        Assert.True(black.Colors.Pressed.R < 0 && black.Colors.Highlighted.G < 0);
        Assert.Equal(Color.Black, black.Colors.Disabled);

        ColorUtil.setButtonTransparent(black);
        Assert.Equal(new Color(1, 1, 1, 0), black.Colors.Pressed);
    }
}
