using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The badge that a dish wears while its restaurant is being downloaded: a spinner on a disc, over the dish's shape.
/// Once the restaurant is there it clears itself, and only the mark of a new dish may stay.
/// </summary>
public sealed class DishStatus : CdnIconStatus
{
    [Authored]
    private Node? _bg;

    [Authored]
    private Image _loadBg = null!;

    [Authored]
    private Node _newIcon = null!;

    [Authored]
    private Image _shapeBg = null!;

    [Authored]
    private Rig? _shapeBgAnimation;

    [Authored]
    private Vector2 _customNewIconPosition;

    [Authored]
    private Vector2 _customStatusIconPosition;

    /// <summary>The dish whose badge this is.</summary>
    public TableDish Dish => Node.Parent!.Require<TableDishPlate>().Dish;

    public override void SetStatus(CdnStatus status)
    {
        // A fade on its way gives way to the status set now.
        Node.KillTweens();
        StatusIcon.KillTweens();
        _loadBg.KillTweens();

        // A badge that faded away comes back whole when it is needed again.
        (StatusIcon.Alpha, _loadBg.Alpha) = (1, 1);
        if (status == CdnStatus.Open)
        {
            // A dish has no download of its own to offer: the badge keeps the status, with no icon.
            Log.Error("There is no Open status in DishStatus!");
            base.SetStatus(status);
            StatusIcon.Sprite = null;
            return;
        }
        if (status != CdnStatus.Loaded)
        {
            (_loadBg.Node.Active, StatusIcon.Node.Active) = (true, true);
            StatusIcon.Node.LocalXY = Vector2.Zero;
            base.SetStatus(status);
            return;
        }

        base.SetStatus(status);
        _bg?.Active = false;
        (_loadBg.Node.Active, _shapeBg.Node.Active, StatusIcon.Node.Active) = (false, false, false);
        _shapeBgAnimation?.Node.Active = false;

        // Unlike a restaurant's badge this one stays, for the mark of a new dish is on it.
        Node.Active = true;
    }

    /// <summary>Fades the spinner and then the disc away, and then sets the status, unless another is set meanwhile.</summary>
    public void SetStatus(CdnStatus status, float duration) => SetStatusAsync(status, duration).Forget();

    public async Task SetStatusAsync(CdnStatus status, float duration)
    {
        var fade = new Sequence(Node)
            .Then(StatusIcon.Fade(0, duration).Eased(Ease.InSine))
            .Then(_loadBg.Fade(0, duration).Eased(Ease.InSine));
        if (await fade.QuietlyUntil(DestroyToken))
            SetStatus(status);
    }

    /// <summary>Shows the dish's shape behind the spinner, while the badge is up.</summary>
    public void Customize(Sprite shape)
    {
        if (Status != CdnStatus.Loaded)
        {
            (_shapeBg.Sprite, _shapeBg.Node.Active) = (shape, true);
            _shapeBg.SetNativeSize();
        }
        SetPlatesPosition();
    }

    public void Customize(RigData shape)
    {
        if (Status != CdnStatus.Loaded && _shapeBgAnimation is not null)
            (_shapeBgAnimation.Data, _shapeBgAnimation.Node.Active) = (shape, true);
        SetPlatesPosition();
    }

    /// <summary>Puts the spinner and the new mark in the same place on every plate, however high the dish stands.</summary>
    public void SetPlatesPosition()
    {
        _bg?.Active = false;
        var dish = Node.Parent!.UiRect.AnchoredPosition;
        StatusIcon.Node.UiRect.AnchoredPosition = _customStatusIconPosition - new Vector2(0, dish.Y);
        _newIcon.UiRect.AnchoredPosition = _customNewIconPosition - new Vector2(0, dish.Y);
    }

    public void SetNewIconStatus(bool isNew) => _newIcon.Active = isNew;
}
