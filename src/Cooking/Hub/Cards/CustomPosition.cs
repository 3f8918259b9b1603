using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Moves something that is laid out for a long phone to its place on every other screen.</summary>
public sealed class CustomPosition : Component
{
    [Authored]
    private float xPosition;

    [Authored]
    private float yPosition;

    private UiRect _layoutRect = null!;

    protected override void OnWake() => _layoutRect = Node.UiRect;

    protected override void OnStart()
    {
        if (!ScreenUtils.IsLongPhone())
            _layoutRect.AnchoredPosition = new Vector2(xPosition, yPosition);
    }
}
