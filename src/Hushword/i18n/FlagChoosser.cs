using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Shows the flag of the stored language on its image, checked every frame so that it follows a
/// change whoever made it; a press on its button opens the language dialog.
/// </summary>
public sealed class FlagChoosser : Component
{
    /// <summary>The code whose flag is shown now; empty until the first check, so that one always paints.</summary>
    public string idioma { get; set; } = "";

    /// <summary>The fifteen flags in flag-index order.</summary>
    public IReadOnlyList<Sprite?> banderas { get; set; } = [];

    protected override void Start()
    {
        changeIdioma();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(() => DialogChangeLanguage.Open(Runtime));
    }

    protected override void Update() => changeIdioma();

    public void changeIdioma()
    {
        string stored = Idioma.getIdioma();
        if (idioma == stored) return;
        idioma = stored;
        Logs.info("changeIdioma() " + idioma);
        var image = GameObject.GetComponent<Image>();
        int index = getIdiomaNum(idioma);
        if (image != null && index < banderas.Count) image.Sprite = banderas[index];
    }

    /// <summary>The flag index of a code; any other string shows the first flag.</summary>
    public static int getIdiomaNum(string idioma)
    {
        for (int i = 0; i < FlagArt.Order.Count; i++)
        {
            if (FlagArt.Order[i] == idioma) return i;
        }
        return 0;
    }
}
