using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

// The hints: after idle time the scoop swells, then a hand draws what is left of the stroke.
public sealed partial class RollIceBall
{
    private async Task RunHintAsync(CancellationToken token)
    {
        CancelHint();
        _hintCts = CancellationTokenSource.CreateLinkedTokenSource(token);
        var hintToken = _hintCts.Token;
        try
        {
            if (_config!.HintDelay > 0)
                await Wait.Seconds(_config.HintDelay, hintToken);

            var item = _view.SkeletonViewTransform is { } scoop ? scoop.GetOrAdd<HintableItem>() : null;
            var pulse = new RollIceBallSpoonPulseHint(new BaseHintData(item is null ? [] : [item]));
            var segment = new RollIceBallHintSegment(_view, _model);
            var drag = new RollIceBallDragHint(new EndToEndHintData([], segment), _view, _model);
            await Hints.RegisterHintAsync([pulse, drag], Node.Get<InputController>(), Data.Type, null, false);
        }
        catch (OperationCanceledException) { }
    }

    private void CancelHint()
    {
        _hintCts?.Cancel();
        _hintCts?.Dispose();
        _hintCts = null;
    }

    /// <summary>The stroke as the hand draws it: from the point reached so far to the end.</summary>
    private sealed class RollIceBallHintSegment(RollIceBallView? view, RollIceBallModel model) : IHintableSegment
    {
        private readonly RollIceBallView? _view = view;
        private readonly RollIceBallModel _model = model;

        public Vector2 StartPosition => _view?.GetHintDragStartWorld(_model.Progress).XY ?? Vector2.Zero;
        public Vector2 EndPosition => _view?.DragEndPosition.XY ?? Vector2.Zero;
    }
}
