namespace Tamsel.Cooking.Mechanics.Topping;

// The end of a stroke: the rest drawn by itself, the guides gone, the canister away, and the cream's picture.
public sealed partial class WhipCreamTracing
{
    private const float AutoCompleteStepSeconds = 0.02f;
    private const float PointerHideSeconds = 0.2f;
    private const float GuideFadeOutSeconds = 0.3f;
    private const float CanisterLeaveDelay = 0.05f;

    private Sequence? _autoCompletion;

    /// <summary>The cream flows on by itself to the end of the path, a point every 0.02 s.</summary>
    private void AutoCompleteRemaining()
    {
        _isHolding = true;
        _canister?.StartDispensing();
        StopIdleSound();
        PlayActionSound();
        var sequence = _autoCompletion = new Sequence(this);
        for (var i = PassedCount; i < _pathPoints.Count; i++)
        {
            var index = i;
            sequence.Call(() => AutoPass(index)).Wait(AutoCompleteStepSeconds);
        }
        sequence.OnComplete(Finish);
    }

    private void AutoPass(int index)
    {
        // A finger that pressed again meanwhile may have passed it already.
        if (index >= _pathPoints.Count || _pathPoints[index].IsPassed)
            return;

        PassPoint(_pathPoints[index]);
        _canister?.SetTargetPosition(_pathPoints[index].Position);
    }

    /// <summary>Once only: the guides go, the canister leaves, and a moment later the tracing says it is done.</summary>
    private void Finish()
    {
        if (_isFinished)
            return;

        _isFinished = true;
        WhipCreamLog.TracingFinished();
        StopActionSound();
        StopIdleSound();
        _isHolding = false;
        foreach (var hint in HintSprites)
            hint.Fade(0, _tracingHintFadeOutDuration).Eased(Ease.InSine);
        if (_pointer is { } pointer)
        {
            pointer.KillTweens();
            pointer.Scale(0, PointerHideSeconds).Eased(Ease.InBack);
        }
        _pointerSprite?.Fade(0, PointerHideSeconds);
        Guide?.FadeOut(GuideFadeOutSeconds);
        if (_canister is { } canister)
            Tween.After(CanisterLeaveDelay, () => canister.FlyAway()).Unscaled().For(this);
        Tween.After(_finishDelay, () => OnTracingComplete?.Invoke()).Unscaled().For(this);
    }

    /// <summary>The drawn cream fades while its picture fades in; then <paramref name="onComplete"/>.</summary>
    public void ShowResult(Action? onComplete)
    {
        var sequence = new Sequence(this);
        if (_creamLine is { } line)
        {
            var (start, end) = line.Gradient is { Colors: [var first, .., var last] }
                ? (first, last)
                : (line.Color, line.Color);
            sequence.Then(
                Tween.Value(
                    start.A,
                    0,
                    _showResultDuration,
                    alpha =>
                        line.Gradient = new Gradient { Colors = [start with { A = alpha }, end with { A = alpha }] }
                )
            );
        }
        if (_resultSprite is { } result)
        {
            result.Alpha = 0;
            result.Node.Active = true;
            if (_creamLine is null)
                sequence.Then(result.Fade(1, _showResultDuration));
            else
                sequence.With(result.Fade(1, _showResultDuration));
        }
        sequence.OnComplete(onComplete);
    }
}
