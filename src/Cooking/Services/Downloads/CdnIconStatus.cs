namespace Tamsel.Cooking.Services;

/// <summary>The small badge on a restaurant or dish that has yet to be downloaded.</summary>
public class CdnIconStatus : Component
{
    private const float TurnSeconds = 1;
    private const float FullTurnClockwise = -360;

    [Authored]
    private Sprite _download = null!;

    [Authored]
    private Sprite _progress = null!;

    [Authored]
    private Image _statusIcon = null!;

    private CdnStatus _status;

    public CdnStatus Status => _status;

    protected Image StatusIcon => _statusIcon;

    /// <summary>Only a loaded one hides the badge and stops its spin; a spin goes on through the other states.</summary>
    public virtual void SetStatus(CdnStatus status)
    {
        _status = status;
        if (status == CdnStatus.Loaded)
        {
            _statusIcon.Node.KillTweens();
            _statusIcon.Node.LocalRotation = 0;
            Node.Active = false;
            return;
        }

        _statusIcon.Sprite = status switch
        {
            CdnStatus.Open => _download,
            CdnStatus.ReadyToLoad or CdnStatus.Loading => _progress,
            _ => null,
        };
        if (_statusIcon.Sprite is not null)
            _statusIcon.SetNativeSize();
        Node.Active = true;
        if (status == CdnStatus.Loading)
            Rotate();
    }

    /// <summary>Spins the icon a turn a second, endlessly. Asking again while it spins changes nothing.</summary>
    public virtual void Rotate()
    {
        if (!_statusIcon.Node.HasTweens)
            _statusIcon.Node.Spin(FullTurnClockwise, TurnSeconds).Eased(Ease.Linear).Looped();
    }

    protected override void OnDestroy() => _statusIcon.Node.KillTweens();
}
