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

    public CdnStatus Status { get; private set; }

    public virtual void SetStatus(CdnStatus status)
    {
        Status = status;
        Node.Active = status != CdnStatus.Loaded;
        _statusIcon.Sprite = status == CdnStatus.Open ? _download : _progress;
        _statusIcon.SetNativeSize();

        if (status == CdnStatus.Loading)
            Rotate();
        else if (status != CdnStatus.ReadyToLoad)
            StopRotating();
    }

    /// <summary>Spins the icon until the status is open or loaded. Asking again changes nothing.</summary>
    public virtual void Rotate()
    {
        if (!_statusIcon.Node.HasTweens)
            _statusIcon.Node.Spin(FullTurnClockwise, TurnSeconds).Eased(Ease.Linear).Looped();
    }

    private void StopRotating()
    {
        _statusIcon.Node.KillTweens();
        _statusIcon.Node.LocalRotation = 0;
    }
}
