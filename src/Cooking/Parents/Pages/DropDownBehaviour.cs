using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>A question that folds its answer open and shut; its arrow turns with it.</summary>
public sealed class DropDownBehaviour : Component
{
    [Authored]
    private FlipStateButton _button = null!;

    [Authored]
    private Node _paragraph = null!;

    [Authored]
    private bool _isOpenOnAwake = true;

    public bool IsOpen => _paragraph.Active;

    public void ShowHide()
    {
        _button.ChangeState();
        _paragraph.Active = !_paragraph.Active;
    }

    protected override void OnWake()
    {
        if (!_isOpenOnAwake)
            ShowHide();
    }
}
