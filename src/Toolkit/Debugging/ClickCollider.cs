namespace Tamsel.Toolkit.Debugging;

/// <summary>Turns a tap on the collider of its node into a signal that content binds.</summary>
public sealed class ClickCollider : Component, IClickHandler
{
    [Authored("clickHandler")]
    public Signal ClickHandler { get; private set; } = new();

    void IClickHandler.OnClick(Pointer pointer)
    {
        Log.Debug("OnPointerClick --------------------------------------------------");
        ClickHandler.Raise();
    }
}
