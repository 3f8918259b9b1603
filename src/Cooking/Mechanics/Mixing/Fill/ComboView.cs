namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Shows in a vessel the picture of what has gone in so far, each fading in over the one before.</summary>
internal sealed class ComboView(SpriteRenderer? renderer, FillComboData? combos)
{
    private const float FadeSeconds = 0.5f;
    private const float OverlayDepth = 0.01f;

    private readonly HashSet<string> _placedNames = [];
    private Tween? _fade;

    public void Add(string ingredientName)
    {
        _placedNames.Add(ingredientName);
        Settle();
        if (renderer is null || combos?.PictureOf(_placedNames) is not { } picture || picture == renderer.Sprite)
            return;

        var overlay = renderer.Instantiate(renderer.Node.Parent);
        (overlay.Node.Name, overlay.Node.Active) = ("combo-crossfade-overlay", true);
        overlay.Node.Position = renderer.Node.Position - Vector3.UnitZ * OverlayDepth;
        (overlay.Sprite, overlay.Alpha) = (picture, 0);
        _fade = overlay
            .Fade(1, FadeSeconds)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                (renderer.Sprite, renderer.Color, renderer.Node.Active) = (picture, Color.White, true);
                overlay.Node.Active = false;
                overlay.Node.Destroy();
            });
    }

    /// <summary>Ends a running fade at once.</summary>
    public void Settle() => _fade?.Complete();
}
