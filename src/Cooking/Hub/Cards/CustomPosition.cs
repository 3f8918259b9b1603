using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Moves something that is laid out for a long phone to its place on every other screen.</summary>
public sealed class CustomPosition : Component
{
    [Authored]
    private Vector2 _position;

    protected override void OnStart()
    {
        if (!ScreenUtils.IsLongPhone())
            Node.UiRect.AnchoredPosition = _position;
    }
}
