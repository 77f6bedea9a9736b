/*
 * Checks how a TextField handles focus, typing, editing, submitting and cancelling. Tests get a
 * small scene from Field, give the field the focus by a press or by SetFocus, then feed it text
 * events through Type and key presses through the host. Text and keys are separate inputs: a
 * pressed key brings no character with it. Type runs a frame after queuing, so its effect can be
 * read at once.
 */
using System.Numerics;
using Hushword.Engine.Testing;

namespace Hushword.Engine.Tests;

/// <summary>The text field takes what the host's text input delivers, as a player types it.</summary>
public class TextFieldTests
{
    private static (HeadlessHost Host, TextField Field, Text Shown, List<string> Submitted) Field(string value = "", int max = 8)
    {
        var host = Hosts.Make();
        var canvas = host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = host.Runtime.CreateObject("Field", canvas);
        obj.Transform.Place(Vector2.Zero, new Vector2(400, 80), new Vector2(100, 100), Vector2.Zero);
        obj.AddComponent<Image>();
        var textObj = host.Runtime.CreateObject("Text", obj);
        var shown = textObj.AddComponent<Text>();
        var submitted = new List<string>();
        var field = obj.AddComponent<TextField>(f =>
        {
            f.TextComponent = shown;
            f.MaxLength = max;
            f.Caret = "";
        });
        field.Submitted += submitted.Add;
        field.Value = value;
        host.Frame();
        return (host, field, shown, submitted);
    }

    private static void Type(HeadlessHost host, string text)
    {
        // A char is one UTF-16 unit, so 👍🏽 arrives as four events in the same frame and the field
        // has to put them together.
        foreach (char c in text) host.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Character: c));
        host.Frame();
    }

    [Fact]
    public void Typing_reaches_the_field_only_while_it_has_the_focus()
    {
        var (host, field, shown, _) = Field();
        Type(host, "ab");
        Assert.Equal("", field.Value);
        host.Press("Canvas/Field");
        Assert.True(field.HasFocus);
        Type(host, "ab");
        // The key adds nothing by itself; the one space in "ab c" comes from the text event that
        // follows.
        host.PressKey(Key.Space);
        Type(host, " c");
        Assert.Equal("ab c", field.Value);
        Assert.Equal("ab c", shown.Content);
        host.PressKey(Key.Backspace);
        Assert.Equal("ab ", field.Value);
    }

    [Fact]
    public void A_value_set_by_the_game_is_replaced_by_the_first_character_typed_or_cleared_by_Backspace()
    {
        var (host, field, _, _) = Field("Sam");
        host.Runtime.Events.SetFocus(field);
        Assert.True(field.IsSelected);
        Type(host, "Jo");
        Assert.Equal("Jo", field.Value);

        // Setting Value while the field has the focus selects the whole text again, which is why
        // one Backspace clears three letters.
        field.Value = "Sam";
        host.PressKey(Key.Backspace);
        Assert.Equal("", field.Value);
    }

    [Fact]
    public void Enter_submits_and_Space_types_a_space_rather_than_pressing_the_field()
    {
        var (host, field, _, submitted) = Field("Kim");
        host.Runtime.Events.SetFocus(field);
        host.PressKey(Key.Space);
        Assert.Empty(submitted);
        host.PressKey(Key.Enter);
        Assert.Equal(["Kim"], submitted);
    }

    /// <summary>
    /// MaxLength is 8 here and counts characters as a reader sees them: nine thumbs of four chars
    /// each are cut to eight, 32 chars in all.
    /// </summary>
    [Theory]
    [InlineData("a\u0007b\tc\u202Ed\u200Be", "abcde")]
    [InlineData("123456789", "12345678")]
    [InlineData("👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽", "👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽")]
    public void Control_characters_stay_out_and_the_cap_never_splits_a_character(string typed, string kept)
    {
        var (host, field, _, _) = Field();
        host.Runtime.Events.SetFocus(field);
        Type(host, typed);
        Assert.Equal(kept, field.Value);
        host.PressKey(Key.Backspace);
        // The expected text loses four chars when it ends in a low surrogate, a whole thumb with
        // its skin tone, and otherwise one: "abcde" becomes "abcd".
        Assert.Equal(kept[..^(char.IsLowSurrogate(kept[^1]) ? 4 : 1)], field.Value);
    }

    [Fact]
    public void Esc_in_a_field_outside_a_dialog_ends_the_typing_and_is_nobody_elses()
    {
        var (host, field, _, _) = Field("Sam");
        int cancelled = 0;
        field.Cancelled += () => cancelled++;
        bool escSeenFree = false;
        host.Runtime.CreateObject("Listener").AddComponent<EscWatcher>(w => w.Seen = () => escSeenFree = true);
        host.Press("Canvas/Field");
        host.PressKey(Key.Escape);
        Assert.Equal(1, cancelled);
        Assert.False(field.HasFocus);
        Assert.False(escSeenFree);

        // Without the focus, Esc is the screen's again.
        host.PressKey(Key.Escape);
        Assert.Equal(1, cancelled);
        Assert.True(escSeenFree);
    }

    private sealed class EscWatcher : Component
    {
        public Action? Seen { get; set; }

        /// <summary>
        /// A back press counts here only if nothing has claimed Esc, so Seen staying silent means
        /// the field kept the key to itself.
        /// </summary>
        protected internal override void Update()
        {
            if (Runtime.Input.BackPressed && !Runtime.Events.KeyTaken(Key.Escape)) Seen?.Invoke();
        }
    }
}
