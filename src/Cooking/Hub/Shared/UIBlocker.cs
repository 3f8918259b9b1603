namespace Tamsel.Cooking.Hub;

/// <summary>Lies on a clear image over the whole screen, which swallows touches while it is shown.</summary>
public sealed class UIBlocker : Component
{
    public bool IsActive => Node.Active;

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;
}
