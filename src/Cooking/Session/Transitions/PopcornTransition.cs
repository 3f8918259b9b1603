/*
 * Slides the overlay in to the centre, holds it there, then slides it on to HideEndPosition; the
 * base class makes the overlay beforehand and destroys it afterwards, and on a skipped hide never
 * calls UncoverAsync.
 */
namespace Tamsel.Cooking.Session;

/// <summary>A picture that slides over the screen and on out of it.</summary>
public sealed class PopcornTransition : OverlayTransition
{
    public Vector3 ShowStartPosition { get; init; } = new(0, 15, 0);
    public Vector3 CenterPosition { get; init; }
    public Vector3 HideEndPosition { get; init; } = new(0, -15, 0);
    public float ShowDuration { get; init; } = 0.5f;
    public float VisibleDuration { get; init; } = 0.3f;
    public float HideDuration { get; init; } = 0.5f;
    public Ease ShowEase { get; init; } = Ease.OutQuad;
    public Ease HideEase { get; init; } = Ease.InQuad;
    public SoundEvent? ScreenChangeSound { get; init; }

    protected override async Task CoverAsync(Node overlay, bool isSkipping)
    {
        overlay.LocalPosition = isSkipping ? CenterPosition : ShowStartPosition;
        if (isSkipping)
            return;

        ScreenChangeSound.Play();
        await overlay.MoveLocal(CenterPosition, ShowDuration).Eased(ShowEase);
        // The cover counts as done only after this hold: with the defaults, 0.5 + 0.3 = 0.8
        // seconds. Zero or less adds no wait.
        await HoldAsync(VisibleDuration);
    }

    protected override async Task UncoverAsync(Node overlay) =>
        await overlay.MoveLocal(HideEndPosition, HideDuration).Eased(HideEase);
}
