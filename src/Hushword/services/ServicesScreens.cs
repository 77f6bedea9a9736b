using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The game services' own screens: the leaderboards and the achievements. They open over whatever
/// screen asked for them (a result screen stays underneath, as a phone's services screen would
/// leave it) and Esc or their back button closes them. Opened as scenes of their own (for a look
/// at them alone) they go back to the main screen instead.
/// </summary>
public static class ServicesScreens
{
    public const string LeaderboardsName = "CanvasLeaderboards";
    public const string AchievementsName = "CanvasAchievements";

    /// <summary>Above the screens, below the dialogs.</summary>
    public const int SortingOrder = 40;

    /// <summary>Opens the leaderboards over the current screen: one board, or all of them when <paramref name="boardId"/> is null.</summary>
    public static GameObject OpenLeaderboards(string? boardId) =>
        Overlay(GameContext.Current.Runtime, LeaderboardsName, "leaderboards", root => LeaderboardsView.Fill(root, boardId), null);

    public static GameObject OpenAchievements() =>
        Overlay(GameContext.Current.Runtime, AchievementsName, "achievements", AchievementsView.Fill, null);

    public static void BuildLeaderboardsScene(Runtime rt)
    {
        SignInQuietly(rt);
        Overlay(rt, LeaderboardsName, "leaderboards", root => LeaderboardsView.Fill(root, null), SceneManagerNorvo.MainScene);
    }

    public static void BuildAchievementsScene(Runtime rt)
    {
        SignInQuietly(rt);
        Overlay(rt, AchievementsName, "achievements", AchievementsView.Fill, SceneManagerNorvo.MainScene);
    }

    /// <summary>
    /// A screen opened on its own has had no main screen to sign in: an existing profile is read,
    /// but nobody is asked for a name and the automatic sign-in flags stay as they are.
    /// </summary>
    private static void SignInQuietly(Runtime rt)
    {
        var platform = rt.Services.GameServices;
        if (platform is { IsSignedIn: false }) platform.Authenticate(static (_, answer) => answer(null), static _ => { });
    }

    /// <summary>A full-window screen with a header; closing it removes it, or opens <paramref name="backScene"/> when given.</summary>
    private static GameObject Overlay(Runtime runtime, string name, string titleTag, Action<GameObject> fill, string? backScene)
    {
        var open = runtime.Find(name);
        if (open != null) runtime.Destroy(open);
        var root = UiKit.Screen(runtime, name, SortingOrder);
        void Close()
        {
            if (backScene != null) SceneManagerNorvo.openSceneStatic(backScene);
            else runtime.Destroy(root);
        }
        var scope = root.AddComponent<ModalScope>();
        scope.Back += Close;

        UiKit.Header(root, titleTag, Close).ScaleTextInPortrait(1.7f);

        var page = UiKit.Node(root, "Page");
        page.Place(Box.All.Inset(40, UiKit.HeaderHeight + 20, 40, 30), Box.All.Inset(40, UiKit.PortraitHeaderHeight + 20, 40, 40));
        fill(page);
        Logs.info("Screen " + name + " opened");
        return root;
    }

    /// <summary>A date as the interface language writes it, in the player's own time zone.</summary>
    public static string FormatDate(DateTimeOffset date) => date.ToLocalTime().ToString("d", CultureOf(Idioma.getIdioma()));

    /// <summary>A whole number as the interface language writes it: 7.560 in German, 7,560 in English.</summary>
    public static string FormatNumber(int value) => value.ToString("N0", CultureOf(Idioma.getIdioma()));

    private static CultureInfo CultureOf(string language)
    {
        string name = language switch
        {
            "ch" => "cs",
            "cr" => "hr",
            "gr" => "el",
            "tu" => "tr",
            _ => language,
        };
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
