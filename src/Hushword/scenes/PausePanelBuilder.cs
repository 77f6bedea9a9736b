using Hushword.Engine;

namespace Hushword;

/// <summary>What a round's pause panel does: its three buttons, and the way back from the rules.</summary>
public sealed record PauseActions(Action Resume, Action Rules, Action Leave, Action CloseRules);

/// <summary>The pause panel every round builds: Resume, Rules and Leave, and the mode's rules over it.</summary>
public static class PausePanelBuilder
{
    /// <summary>The pause panel (Resume also by P, Esc or a press beside it) and the rules page, both hidden, under <paramref name="root"/>.</summary>
    public static (Dialog Panel, GameObject Rules) Build(Runtime rt, GameObject root, PauseActions actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var panel = DialogKit.Build(rt, "DialogPause", new DialogOptions
        {
            TitleTag = "pause_title",
            MessageTag = "pause_message",
            Buttons =
            [
                new DialogButton("ButtonResume", "leave_game_resume", actions.Resume) { Primary = true, Keys = [Key.P], KeyCap = UiKit.KeyCap(Key.P) },
                // The panel stays open under the rules, so closing them comes back to it.
                new DialogButton("ButtonRules", "pause_rules", actions.Rules) { KeepOpen = true, Keys = [Key.H], KeyCap = UiKit.KeyCap(Key.H) },
                new DialogButton("ButtonLeave", "leave_game_leave", actions.Leave),
            ],
        }, root);
        panel.Dismissed += actions.Resume;
        // The rounds' screens leave their texts alone in portrait: the panel grows as the main screen's dialogs do.
        panel.GameObject.ScaleTextInPortrait(1.5f);
        return (panel, Rules(root, actions.CloseRules));
    }

    /// <summary>The mode's rules as the rules screen shows them, on a page of its own that takes every key while open.</summary>
    private static GameObject Rules(GameObject root, Action close)
    {
        var page = UiKit.Node(root, "RulesOverlay");
        // Hidden from the start, so building it opens no scope.
        page.SetActive(false);
        page.AddComponent<Image>(i => i.Color = Theme.Background);
        var scope = page.AddComponent<ModalScope>();
        scope.Back += close;
        var rules = page.AddComponent<CanvasHowToPlayHushword>();
        HowToPlayBuilder.AddPage(UiKit.Header(page, "how_to_play", close), page, rules);
        return page;
    }
}
