using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A team's name field on the settings screen. It shows the name the team goes by; taking the focus
/// selects it whole, so typing replaces it; Enter or leaving the field keeps what was typed (cleaned,
/// and refused with a toast when the other team has it or the fonts can't draw it); Esc puts the name back.
/// </summary>
public sealed class TeamNameField : Component, ILanguageTexts
{
    /// <summary>How long the toast saying why a name was refused stays.</summary>
    public const float ToastSeconds = 3f;

    public int team { get; set; } = 1;
    public TextField? field { get; set; }

    /// <summary>Told after every change of a name, so the screen's other texts (the palette's title) follow.</summary>
    public Action? renamed { get; set; }

    protected override void Awake()
    {
        if (field == null) return;
        field.MaxLength = Teams.MaxNameLength;
        // A press selects the name whole: the first character typed starts a new one.
        field.SelectAllOnPress = true;
        field.Changed += _ => typed = true;
        field.Submitted += _ => Commit();
        field.Cancelled += () =>
        {
            typed = false;
            setTexts();
        };
    }

    protected override void OnEnable() => setTexts();

    protected override void Update()
    {
        if (field != null && !field.HasFocus && typed) Commit();
    }

    // A name typed and not yet kept: the screen may go away with the focus still in the field.
    protected override void OnDisable()
    {
        if (typed) Commit();
    }

    /// <summary>The player typed in the field since the name was last kept.</summary>
    private bool typed;

    /// <summary>Keeps the typed name, or says why not and shows the name the team still has.</summary>
    public void Commit()
    {
        if (field == null) return;
        typed = false;
        var result = Teams.Rename(team, field.Value);
        string? why = result switch
        {
            TeamNameChange.SameAsOther => "team_name_taken",
            TeamNameChange.CannotShow => "team_name_unshowable",
            _ => null,
        };
        if (why != null)
        {
            Logs.info("Team " + team + " name refused: " + result);
            if (IsActiveAndEnabled) Util.showToast(this, Idioma.getText(why), ToastSeconds);
        }
        if (field.HasFocus) Runtime.Events.SetFocus(null);
        setTexts();
        TeamNameText.RefreshAll(Runtime);
        renamed?.Invoke();
    }

    /// <summary>Shows the name the team goes by (its own, or the translated one in the current language).</summary>
    public void setTexts()
    {
        if (field != null && !field.HasFocus) field.Value = Teams.Name(team);
    }
}
