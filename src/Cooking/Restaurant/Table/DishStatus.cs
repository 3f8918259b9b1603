using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>The badge that a dish wears while its restaurant is being downloaded, and the mark of a new dish.</summary>
public sealed class DishStatus : CdnIconStatus
{
    [Authored]
    private UiGroup _group = null!;

    /// <summary>Lies beside the badge, so that it stays when the badge goes.</summary>
    [Authored]
    private Node _newIcon = null!;

    public override void SetStatus(CdnStatus status)
    {
        _group.KillTweens();
        _group.Alpha = 1;
        base.SetStatus(status);
    }

    /// <summary>Fades the badge away and then sets the status, unless another is set meanwhile.</summary>
    public void SetStatus(CdnStatus status, float duration) =>
        _group.Fade(0, duration).Eased(Ease.InSine).OnComplete(() => SetStatus(status));

    public void SetNewIconStatus(bool isNew) => _newIcon.Active = isNew;
}
