using Hushword.Desktop.Rendering;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Rendering;

/// <summary>Every text of every screen, in every interface language, fits its box with the real fonts and keeps its words whole.</summary>
public class TranslationFitTests
{
    private static readonly GameFonts Fonts = GameFonts.FromResources(new ResourceLibrary(typeof(HushwordGame).Assembly));

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in Idioma.All)
        {
            data.Add(language, 1280, 720);
            data.Add(language, 1080, 1920);
        }
        // The smallest window the game allows, a square one and an ultra-wide one, in the languages with the longest texts.
        foreach (var language in new[] { "de", "hu", "gr", "ru" })
        {
            data.Add(language, 800, 600);
            data.Add(language, 900, 900);
            data.Add(language, 2560, 1080);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_text_fits_and_no_word_is_split(string language, int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height });
        GameContext.Install(host.Runtime);
        host.Prefs.SetString(Keys.Idioma, language);
        HushwordGame.Install(host.Runtime);
        var problems = new List<string>();
        const int hushword = GamePref.MODE_HUSHWORD;
        // The settings in Pictionary too: their time row has a caption of its own there.
        foreach (var (scene, mode) in new[] { (SceneManagerNorvo.MainScene, hushword), (SceneManagerNorvo.GameConfig, hushword), (SceneManagerNorvo.GameScene, hushword), (SceneManagerNorvo.HowToPlay, hushword), (SceneManagerNorvo.GameConfig, GamePref.MODE_PICTONARY) })
        {
            GamePref.saveGameMode(mode);
            host.LoadScene(scene);
            host.Frame();
            // Show every panel a screen has, so hidden ones are checked too.
            foreach (var root in host.Runtime.RootObjects.ToArray()) ShowAll(root);
            host.Frame();
            foreach (var text in host.Runtime.FindObjectsOfType<Text>())
            {
                // A text switched off for this orientation (a label portrait shows and landscape leaves to the name) is not drawn.
                if (text.Content.Length == 0 || !text.Enabled) continue;
                var root = text.GameObject;
                while (root.Parent != null) root = root.Parent;
                float scale = root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
                var r = text.Transform.WorldRect;
                var box = new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
                var block = TextLayout.Layout(TextRequest.Of(text, box, scale, text.BestFit), Fonts);
                string where = $"{scene} (mode {mode}) {text.GameObject.Path}";
                // Shrunk all the way to its smallest size, a text is too long for its place: it may not fit even there.
                if (text.BestFit && text.MinFontSize < text.FontSize && block.FontSize <= MathF.Round(text.MinFontSize * scale)) problems.Add($"{where}: \"{text.Content}\" shrinks to its smallest size");
                foreach (var line in block.Lines)
                {
                    if (line.Width > box.Width + 1) problems.Add($"{where}: \"{line.Text}\" is {line.Width:F0} px in a {box.Width:F0} px box");
                }
                float lineHeight = Fonts.LineHeight(block.FontSize, block.Bold);
                // A scrolled text is as tall as it needs; it must only keep to its width.
                bool scrolled = text.GameObject.Parent?.GetComponent<ScrollView>()?.Content == text.Transform;
                if (!scrolled && lineHeight * (1 + (block.Lines.Count - 1) * text.LineSpacing) > box.Height + 1) problems.Add($"{where}: \"{text.Content}\" overflows its {box.Height:F0} px height");
                var written = text.Content.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).ToHashSet();
                var shown = block.Lines.SelectMany(l => l.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                if (!shown.All(written.Contains)) problems.Add($"{where}: a word of \"{text.Content}\" is split");
            }
        }
        Assert.True(problems.Count == 0, $"{language} {width}x{height}:\n" + string.Join('\n', problems));
    }

    private static void ShowAll(GameObject obj)
    {
        if (obj.Name != "CanvasSelectColors") obj.SetActive(true);
        foreach (var child in obj.Children) ShowAll(child);
    }
}
