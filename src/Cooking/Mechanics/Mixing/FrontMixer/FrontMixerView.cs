using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Three pictures in a vessel, which fade from the input through the first stage to the output.</summary>
internal sealed class FrontMixerView
{
    private const int InputOrder = 2;
    private const int BottomOrder = 6;
    private const int TopOrder = 7;

    // Mirroring the mixture to and fro makes it churn. The count is even, so that it ends as it was drawn.
    private const int Churns = 36;

    private readonly FrontMixerData _data;
    private readonly MixingStateManager _stateManager;
    private readonly TransitionConfig _config;
    private readonly SpriteRenderer _bottom;
    private readonly SpriteRenderer _top;

    /// <summary>The input picture, and all that an earlier step left lying in the vessel.</summary>
    private readonly List<SpriteRenderer> _unmixed;

    public FrontMixerView(
        FrontMixerData data,
        FillVessel vessel,
        ResultContainer? input,
        Vector3 place,
        MixingStateManager stateManager,
        TransitionConfig? config
    )
    {
        SpriteRenderer AddLayer(string name, Sprite? sprite, int order) =>
            new Node(name, vessel.Container) { LocalPosition = place }.Add(
                new SpriteRenderer { Sprite = sprite, Order = order }
            );

        _data = data;
        ShowInput(AddLayer("InputResult", data.InputCanvas, InputOrder), vessel, input);
        _unmixed = data.StageOneCanvas is null ? [] : [.. vessel.Container.GetAllInChildren<SpriteRenderer>()];
        _unmixed.RemoveAll(picture => picture.Alpha == 0);
        _bottom = AddLayer("Bottom", data.StageOneCanvas, BottomOrder);
        _top = AddLayer("Top", data.OutputCanvas, TopOrder);
        Show(0);
        _stateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));
        _config = config ?? new TransitionConfig();
        _stateManager.OnProgressChanged += OnProgressChanged;
        FrontMixerLog.ViewSubscribed();
    }

    public void Show(float progress)
    {
        var stage = 2 * progress;
        foreach (var picture in _unmixed)
            picture.Alpha = Numbers.Clamp01(1 - stage);
        (_bottom.Alpha, _top.Alpha) = (1 - MathF.Abs(stage - 1), Numbers.Clamp01(stage - 1));
        _bottom.FlipX = _top.FlipX = int.IsOddInteger((int)(progress * Churns));
    }

    public void Cleanup()
    {
        _stateManager.OnProgressChanged -= OnProgressChanged;
        FrontMixerLog.ViewUnsubscribed();
    }

    /// <summary>Over at once if there is no final picture.</summary>
    public Task ApplyFinalTransitionAsync(CancellationToken token)
    {
        if (_data.FinalCanvas is null)
            return Task.CompletedTask;

        var seconds = _config.TransitionDuration;
        _bottom.Sprite = _data.FinalCanvas;
        return Task.WhenAll(_top.Fade(0, seconds).Until(token), _bottom.Fade(1, seconds).Until(token));
    }

    /// <summary>Jumps to the picture that mixing ends on.</summary>
    public void Complete()
    {
        Show(1);
        _top.Sprite = _data.FinalCanvas ?? _top.Sprite;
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
        Show(progress);
    }

    private void ShowInput(SpriteRenderer layer, FillVessel vessel, ResultContainer? input)
    {
        if (layer.Sprite is null && vessel.Dough is { Sprite: not null } dough)
        {
            (layer.Sprite, layer.Masking, layer.Node.XY) = (dough.Sprite, dough.Masking, dough.Node.XY);
            dough.Node.Active = false;
        }

        if (_data.HasInputFromResult && input?.GetMonoLayers() is [.., { Sprite: not null } top])
        {
            layer.Sprite = top.Sprite;
            if (_data.InputCanvas is null)
                layer.Node.XY = top.Node.LocalXY + Vector2.UnitX * (_data.HasCustomPosition ? vessel.Node.XY.X : 0);
        }

        if (_data.OverrideCustomPosition)
            layer.Node.LocalPosition = _data.OverridenCustomPosition;
    }
}
