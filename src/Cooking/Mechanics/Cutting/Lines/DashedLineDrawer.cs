namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Marks the line for the knife: it blinks, and its box tells when the knife has cut there.</summary>
public sealed class DashedLineDrawer : DashedStroke
{
    [Authored]
    private SliceLineCollider? _sliceLineCollider;

    [Authored]
    private float _blinkMinAlpha = 0.4f;

    [Authored]
    private float _blinkDuration = 0.5f;

    private Tween? _blinkTween;

    public SliceLineCollider? SliceLineCollider => _sliceLineCollider;

    /// <summary>Ends without drawing, arming or blinking where an end is not a number.</summary>
    public async Task SetupAsync(SlicePair slicePair, CancellationToken token)
    {
        Place(slicePair);
        if (!IsValid(StartPosition) || !IsValid(EndPosition))
        {
            CutLineLog.InvalidPositions(StartPosition.WithZ(0), EndPosition.WithZ(0));
            return;
        }

        StopBlink();
        await DrawAsync(token);
        if (_sliceLineCollider is not null)
            _sliceLineCollider.Setup(slicePair);
        else
            CutLineLog.NoSliceLineCollider();
        StartBlink();
    }

    /// <summary>Fades down and up again without end.</summary>
    public void StartBlink()
    {
        StopBlink();
        _blinkTween = Line.TintEnds(Color.White with { A = _blinkMinAlpha }, _blinkDuration)
            .From(Color.White)
            .Eased(Ease.InOutSine)
            .Yoyo();
    }

    public void StopBlink()
    {
        _blinkTween?.Kill();
        _blinkTween = null;
    }

    public void HideSliceLineCollider()
    {
        StopBlink();
        _sliceLineCollider?.Hide();
    }

    protected override void OnDestroy()
    {
        StopBlink();
        base.OnDestroy();
    }
}
