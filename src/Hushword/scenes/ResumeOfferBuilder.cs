using Hushword.Engine;

namespace Hushword;

/// <summary>The offer to play on with a game left unfinished: Play on (Enter) or Drop it.</summary>
public static class ResumeOfferBuilder
{
    /// <summary>
    /// Builds the offer's dialog, hidden, under <paramref name="root"/>, with the component that opens it
    /// on its root; only its two buttons close it, so no stray key or press loses the game.
    /// </summary>
    public static ResumeOffer Build(Runtime rt, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var offer = root.Runtime.CreateObject("ResumeOffer", root).AddComponent<ResumeOffer>();
        offer.dialog = DialogKit.Build(rt, "DialogResume", new DialogOptions
        {
            TitleTag = "resume_game_title",
            MessageTag = "resume_game_message",
            Buttons =
            [
                new DialogButton("ButtonResume", "resume_game_resume", offer.resume) { Primary = true, Keys = [Key.Enter], KeyCap = UiKit.KeyCap(Key.Enter) },
                new DialogButton("ButtonDrop", "resume_game_drop", offer.drop),
            ],
            CloseOnBack = false,
            CloseOnPressBeside = false,
        }, root);
        return offer;
    }
}
