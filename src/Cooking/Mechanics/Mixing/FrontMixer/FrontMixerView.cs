/*
 * Cross-fades the vessel's pictures as the stirring goes on. The constructor subscribes to the
 * state manager's progress, each update during active mixing sets the three alphas directly, and
 * ApplyFinalTransitionAsync afterwards fades to the final picture over time. Cleanup has to be
 * called at the end to stop the fade and the updates.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Three pictures in a vessel: the input fades into the first stage over the first half of the stirring, and the first
/// stage into the output over the second.
/// </summary>
public sealed class FrontMixerView
{
    private const float Half = 0.5f;
    /// <summary>
    /// Places in the state manager's list of stages; the input at 0 is not fetched here, since its
    /// renderer already has its picture.
    /// </summary>
    private const int FirstStage = 1;
    private const int OutputStage = 2;
    private const int FinalStage = 3;

    private readonly SpriteRenderer _bottomRenderer;
    private readonly SpriteRenderer _topRenderer;
    private readonly SpriteRenderer _inputRenderer;
    private readonly MixingStateManager _stateManager;
    private readonly TransitionConfig _config;
    /// <summary>
    /// Only the final fade is kept here; the stirring sets alphas without a tween.
    /// </summary>
    private Sequence? _currentTransition;

    public FrontMixerView(
        SpriteRenderer bottomRenderer,
        SpriteRenderer topRenderer,
        SpriteRenderer inputRenderer,
        MixingStateManager stateManager,
        TransitionConfig? config
    )
    {
        _bottomRenderer = bottomRenderer;
        _topRenderer = topRenderer;
        _inputRenderer = inputRenderer;
        _stateManager = stateManager;
        _config = config ?? new TransitionConfig();
        // The state manager holds on to this view through the event until Cleanup removes the
        // handler.
        _stateManager.OnProgressChanged += OnProgressChanged;
        FrontMixerLog.ViewSubscribed();
    }

    public bool HasFinalCanvas => _stateManager.GetStageSprite(FinalStage) is not null;

    public void InitializeVisualState()
    {
        (_inputRenderer.Alpha, _bottomRenderer.Alpha, _topRenderer.Alpha) = (1, 0, 0);
        if (_config.LogTransitions)
            FrontMixerLog.VisualStateInitialized();
    }

    /// <summary>The final picture fades in over the output, if the step has one.</summary>
    public async Task ApplyFinalTransitionAsync(CancellationToken token)
    {
        if (_stateManager.GetStageSprite(FinalStage) is not { } final)
        {
            FrontMixerLog.NoFinalStage();
            return;
        }

        if (_config.LogTransitions)
            FrontMixerLog.FinalTransitionApplied();
        _currentTransition?.Kill();
        // After a full stirring the bottom layer is at alpha 0, so its picture can be changed
        // unseen before it fades in while the top one fades out.
        _bottomRenderer.Sprite = final;
        _currentTransition = new Sequence(_bottomRenderer.Node)
            .Then(_topRenderer.Fade(0, _config.TransitionDuration))
            .With(_bottomRenderer.Fade(1, _config.TransitionDuration));
        await _currentTransition.Until(token);
        if (_config.LogTransitions)
            FrontMixerLog.FinalTransitionCompleted();
    }

    public void Cleanup()
    {
        _currentTransition?.Kill();
        _stateManager.OnProgressChanged -= OnProgressChanged;
        FrontMixerLog.ViewUnsubscribed();
    }

    // Only the stirring moves the pictures on.
    private void OnProgressChanged(float progress)
    {
        if (!_stateManager.IsActiveMixing)
        {
            if (_config.LogTransitions)
                FrontMixerLog.ProgressIgnored(_stateManager.CurrentState);
            return;
        }

        if (_config.LogTransitions)
            FrontMixerLog.ProgressShown(progress);
        // A final fade still running would fight over the same alphas that Show is about to set.
        _currentTransition?.Kill();
        if (_config.LogTransitions)
            FrontMixerLog.TransitionUpdated(progress);
        Show(progress);
    }

    /// <summary>
    /// Progress 0.25 gives t 0.5, with input and first stage at half alpha each; 0.75 gives t 0.5
    /// between first stage and output. At exactly 0.5 the first branch gives t 1, the first stage
    /// alone, which is also where the second branch begins, so nothing jumps.
    /// </summary>
    private void Show(float progress)
    {
        if (progress <= Half)
        {
            var t = progress / Half;
            Dress(_bottomRenderer, FirstStage, FrontMixerLog.NoFirstStage);
            (_inputRenderer.Alpha, _bottomRenderer.Alpha, _topRenderer.Alpha) = (1 - t, t, 0);
            if (_config.LogTransitions)
                FrontMixerLog.InputToFirstStage(t);
        }
        else
        {
            var t = (progress - Half) / Half;
            Dress(_topRenderer, OutputStage, FrontMixerLog.NoOutputStage);
            (_inputRenderer.Alpha, _bottomRenderer.Alpha, _topRenderer.Alpha) = (0, 1 - t, t);
            if (_config.LogTransitions)
                FrontMixerLog.FirstStageToOutput(t);
        }
    }

    /// <summary>
    /// A missing picture leaves the layer's old sprite in place and the fade goes on; the warning
    /// comes with each such update, whatever LogTransitions says.
    /// </summary>
    private void Dress(SpriteRenderer layer, int stage, Action onMissing)
    {
        if (_stateManager.GetStageSprite(stage) is { } picture)
            layer.Sprite = picture;
        else
            onMissing();
    }
}
