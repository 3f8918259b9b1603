namespace Tamsel.Cooking.Hub;

/// <summary>Lies on a clear image over the whole screen, which swallows touches while it is shown.</summary>
public sealed class UIBlocker : Component
{
    /// <summary>Whether it is shown, and so swallows touches.</summary>
    public bool IsActive
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public void Show() => IsActive = true;

    public void Hide() => IsActive = false;
}
