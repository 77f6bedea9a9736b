using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The dialog that changes the player's name (the boards' button): who is playing, with the name
/// now in use suggested. OK (or Enter) answers with the name typed; Cancel, Esc or a press beside the
/// dialog declines. Built over whatever screen is showing and removed once it has answered.
/// </summary>
public static class PlayerNameDialog
{
    public const string Name = "DialogPlayerName";

    /// <summary>Asks for the player's name (<see cref="PlayerNamePrompt"/>): <paramref name="answer"/> gets it, or null.</summary>
    public static void Ask(string suggestedName, Action<string?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var runtime = GameContext.Current.Runtime;
        // One question at a time: a second sign-in while the first is asking is declined.
        if (runtime.Find(Name) != null)
        {
            answer(null);
            return;
        }
        bool answered = false;
        Dialog? dialog = null;
        void Reply(string? name)
        {
            if (answered) return;
            answered = true;
            if (dialog != null) runtime.Destroy(dialog.GameObject);
            answer(name);
        }
        dialog = DialogKit.Build(runtime, Name, new DialogOptions
        {
            TitleTag = "player_name_title",
            MessageTag = "player_name_message",
            HasTextField = true,
            Buttons =
            [
                new DialogButton("ButtonCancel", "cancel", () => Reply(null)) { KeyCap = UiKit.KeyCap(Key.Escape) },
                new DialogButton("ButtonOK", "OK", () => Reply(dialog!.Field!.Value)) { Primary = true, KeyCap = UiKit.KeyCap(Key.Enter) },
            ],
        });
        var field = dialog.Field!;
        var ok = dialog.Buttons[1];
        field.MaxLength = PlayerNames.MaxLength;
        field.Changed += value => ok.Interactable = PlayerNames.Clean(value).Length > 0;
        field.Submitted += value =>
        {
            if (PlayerNames.Clean(value).Length == 0) return;
            dialog.Hide();
            Reply(value);
        };
        dialog.Dismissed += () => Reply(null);
        string name = PlayerNames.Clean(suggestedName);
        field.Value = name.Length > 0 ? name : Idioma.getText("player_default_name");
        ok.Interactable = field.Value.Length > 0;
        dialog.Show();
        Logs.info("Name dialog opened");
    }
}
