namespace Tamsel.Cooking.Hub;

/// <summary>The showcase's overlay. It darkens the map and holds it still, and is inactive while no show runs.</summary>
public sealed class UINewContent : Component
{
    [Authored]
    private NewContentAnimation _newContentAnimation = null!;

    [Authored]
    private Image _blackout = null!;

    [Authored]
    private float _backgroundFadeDuration = 0.5f;

    [Authored]
    private float _backgroundTargetAlpha = 0.4f;

    /// <summary>Ends when the last dish has reached its restaurant and the map is free again.</summary>
    public async Task ShowAsync(List<NewContentItem> items, CameraScroller scroller, CancellationToken token)
    {
        Node.Active = scroller.IsBlocked = true;
        items.ForEach(item => item.Item.LocalScale = Vector2.Zero);
        await _blackout.Fade(_backgroundTargetAlpha, _backgroundFadeDuration).From(0).Until(token);

        if (GetClosestOutOfViewTargetX(items) is { } x)
            scroller.MoveCameraSmoothly(x).Forget();
        await _newContentAnimation.PresentAsync(items, token);

        _ = _blackout.Fade(0, _backgroundFadeDuration);
        await _newContentAnimation.FlyAsync(items, token);
        Node.Active = scroller.IsBlocked = false;
    }

    private static float? GetClosestOutOfViewTargetX(List<NewContentItem> items)
    {
        var view = Camera.Main.View;
        return items
            .Select(item => (float?)item.Target.XY.X)
            .Where(x => x < view.Min.X || x > view.Max.X)
            .MinBy(x => MathF.Abs(x!.Value - view.Center.X));
    }
}
