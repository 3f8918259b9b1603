namespace Tamsel.Toolkit.BackKey;

/// <summary>
/// Slides a popup's panel in and out over a blackout, which takes all touches while the popup is open or opening. When
/// a slide has ended it tells the popup, which listens to the back key while it is shown.
/// </summary>
public sealed class PopupSlide(UiRect panel, Image blackout, Action<bool> onSlid)
{
    private bool _isSliding;

    public required float HiddenY { get; init; }
    public required float Seconds { get; init; }
    public required float BlackoutAlpha { get; init; }

    /// <summary>From the end of the slide in to the end of the slide out.</summary>
    public bool IsShown { get; private set; }

    public bool CanShow => !IsShown && !_isSliding;
    public bool CanHide => IsShown && !_isSliding;

    /// <summary>For when the popup wakes.</summary>
    public void PutAway() => (panel.AnchoredY, blackout.Alpha, blackout.CatchesPointer) = (HiddenY, 0, false);

    public async Task SlideAsync(bool toShow)
    {
        _isSliding = true;
        blackout.CatchesPointer = toShow;
        _ = blackout.Fade(toShow ? BlackoutAlpha : 0, Seconds);
        await panel
            .MoveAnchoredY(toShow ? 0 : HiddenY, Seconds)
            .Eased(toShow ? Ease.OutBack : Ease.InBack)
            .Until(panel.DestroyToken);

        (_isSliding, IsShown) = (false, toShow);
        onSlid(toShow);
    }
}
