using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The button with which the child says that the dish is done. It is authored inactive, at its place.</summary>
public sealed class FinishButton : Component
{
    private const float SlideSeconds = 0.5f;

    [Authored]
    public Button Button { get; private set; } = null!;

    public bool IsShown => Node.Active;

    private float HiddenHeight => TTPConstants.s_finishButtonY * Node.UiRect.AnchoredY;

    public void Show()
    {
        var place = Node.UiRect.AnchoredY;
        (Node.Active, Node.UiRect.AnchoredY) = (true, HiddenHeight);
        Node.UiRect.MoveAnchoredY(place, SlideSeconds).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        Button.Interactable = false;
        Node.UiRect.CompleteTweens();
        Node.UiRect.MoveAnchoredY(HiddenHeight, SlideSeconds).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
    }
}
