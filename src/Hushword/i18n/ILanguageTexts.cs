namespace Hushword;

/// <summary>A component that composes texts from the translation table in code, and sets them again when the language changes.</summary>
public interface ILanguageTexts
{
    void setTexts();
}
