using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The button with which the child says that the dish is done. It is authored inactive, at its place.</summary>
public sealed class FinishButton : Component
{
    private const float SlideSeconds = 0.5f;

    [Authored]
    public Button Button { get; private set; } = null!;

    public bool IsShown => Node.Active;

    /// <param name="hiddenFactor">Its hidden height is this times its shown height.</param>
    public void Show(float hiddenFactor)
    {
        var place = Node.UiRect.AnchoredY;
        (Node.Active, Node.UiRect.AnchoredY) = (true, hiddenFactor * place);
        Node.UiRect.MoveAnchoredY(place, SlideSeconds).Eased(Ease.OutBack);
    }

    /// <inheritdoc cref="Show"/>
    public void Hide(float hiddenFactor)
    {
        Button.Interactable = false;
        Node.UiRect.CompleteTweens();
        Node.UiRect.MoveAnchoredY(hiddenFactor * Node.UiRect.AnchoredY, SlideSeconds)
            .Eased(Ease.InBack)
            .OnComplete(() => Node.Active = false);
    }
}
