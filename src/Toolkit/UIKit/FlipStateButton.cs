namespace Tamsel.Toolkit.UIKit;

/// <summary>A button whose second look is upside down.</summary>
public sealed class FlipStateButton : StateButton
{
    protected override void ChangeView() => Node.LocalScale *= new Vector2(1, -1);
}
