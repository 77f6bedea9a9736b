using Hushword.Engine;

namespace Hushword;

/// <summary>Fills its text with the translations of several tags joined in order.</summary>
public sealed class TextScriptNew : Component
{
    public string[] tagsName { get; set; } = [];

    public bool mayusculas { get; set; }

    public bool espacios { get; set; } = true;

    protected override void OnEnable() => setLenguage();

    public void setLenguage()
    {
        if (tagsName.Length == 0)
        {
            // Written whatever the debug switch says: an empty list is a layout mistake.
            Runtime.Log.Write(LogLevel.Warning, "idioma tagName == \"\" " + GameObject.Name);
            return;
        }
        var text = TextScript.FindText(this);
        if (text != null) setText(text);
    }

    public void setText(Text t)
    {
        ArgumentNullException.ThrowIfNull(t);
        var result = new System.Text.StringBuilder();
        for (int i = 0; i < tagsName.Length; i++)
        {
            string part = getText(tagsName[i]);
            if (!mayusculas && i > 0) part = TextCase.Lower(part, Idioma.getIdioma());
            result.Append(part);
            if (espacios) result.Append(' ');
        }
        t.Content = result.ToString().Trim();
    }

    public string getText(string tag) => TextScript.GetText(tag, mayusculas);
}
