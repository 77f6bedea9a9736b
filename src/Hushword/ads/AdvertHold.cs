using Hushword.Engine;

namespace Hushword;

/// <summary>
/// What keeps a full-window advert off the screen for now: a round or its result (the climax of a
/// game is the players', so a game's end brings its advert once they leave the result), a toast,
/// or a coin shower still flying.
/// </summary>
public static class AdvertHold
{
    /// <summary>Why an advert must wait now, or null when it may come up.</summary>
    public static string? Reason(Runtime rt, List<CoinsEffect> found)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(found);
        if (rt.SceneName is SceneManagerNorvo.GameScene or SceneManagerNorvo.GameScenePic) return "a round or its result is on screen";
        if (rt.AnyWithTag(Util.ToastTag)) return "a toast is on screen";
        foreach (var shower in rt.FindObjectsOfType(found))
        {
            if (shower.isPlaying) return "a coin shower is flying";
        }
        return null;
    }
}
