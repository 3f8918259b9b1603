namespace Tamsel.Toolkit.Languages;

/// <summary>Keeps the label on its node showing a term in the current language.</summary>
public sealed class Localize : Component, IChecked
{
    /// <summary>While there is no such term the label keeps the text that it has.</summary>
    [Authored]
    public string Term { get; private set; } = "";

    /// <summary>A term whose text names the font to try first; while it has none, the label keeps its own.</summary>
    [Authored]
    public string SecondaryTerm { get; private set; } = "";

    /// <summary>Raised each time that the text has been set.</summary>
    [Authored]
    public Signal OnLocalized { get; private set; } = new();

    /// <summary>Shows another term at once, also on an inactive node.</summary>
    public void SetTerm(string term) => SetTerm(term, SecondaryTerm);

    /// <summary>Shows another term at once, in the font that the second term names.</summary>
    public void SetTerm(string term, string secondaryTerm)
    {
        (Term, SecondaryTerm) = (term, secondaryTerm);
        Refresh();
    }

    public IEnumerable<string> FindFaults()
    {
        if (Node.Get<Label>() is null)
            yield return "There is no label to localize.";
        if (Term.Length > 0 && LocalizationManager.Find(Term) is null)
            yield return $"There is no term '{Term}'.";
    }

    protected override void OnEnable()
    {
        LocalizationManager.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LocalizationManager.Changed -= Refresh;

    private void Refresh()
    {
        if (LocalizationManager.Find(Term) is not { } translation || Node.Get<Label>() is not { } label)
            return;

        translation.ShowOn(label);
        if (SecondaryTerm.Length > 0 && LocalizationManager.GetTranslation(SecondaryTerm) is { Length: > 0 } font)
            label.Font = font;
        OnLocalized.Raise();
    }
}
