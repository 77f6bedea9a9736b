using Hushword.Engine;

namespace Hushword;

/// <summary>Fills the text on its object, or on its first active child, with the translation of one tag.</summary>
public sealed class TextScript : Component
{
    public string tagName { get; set; } = "";

    public bool mayusculas { get; set; }

    protected override void OnEnable() => setLenguage();

    public void setLenguage()
    {
        if (tagName.Length == 0) return;
        var text = FindText(this);
        if (text != null) setText(text);
    }

    public void setText(Text t)
    {
        ArgumentNullException.ThrowIfNull(t);
        t.Content = getText(tagName);
    }

    public string getText(string tag) => GetText(tag, mayusculas);

    public void setTagName(string tagN)
    {
        tagName = tagN;
        setLenguage();
    }

    internal static string GetText(string tag, bool upper) =>
        tag.Length == 0 ? "" : upper ? Idioma.getTextUp(tag) : Idioma.getText(tag);

    /// <summary>The text element on the component's own object, else the first on its active children.</summary>
    internal static Text? FindText(Component c)
    {
        var own = c.GameObject.GetComponent<Text>();
        if (own != null) return own;
        foreach (var child in c.GameObject.Children)
        {
            var found = child.GetComponentInChildren<Text>();
            if (found != null) return found;
        }
        return null;
    }
}
