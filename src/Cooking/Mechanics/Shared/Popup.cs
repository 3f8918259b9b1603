namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A node that is hidden until it is shown.</summary>
public sealed class Popup : Component
{
    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    protected override void OnWake() => Hide();
}
