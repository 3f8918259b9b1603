namespace Tamsel.Cooking.Parents;

/// <summary>The root of a page's template, which is told the page's settings as it is built.</summary>
public class PageSetup : Component
{
    protected ForParentsSettings? Settings { get; private set; }

    public virtual void SetUpPage(ForParentsSettings settings) => Settings = settings;
}
