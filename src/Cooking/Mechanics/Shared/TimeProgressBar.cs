using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The cooking bar. It counts its total time down by itself, or in manual mode shows what its owner says.</summary>
public sealed class TimeProgressBar : Component
{
    private const string RunningAnimation = "medium";
    private const float CatchUpSeconds = 0.15f;

    [Authored]
    private SpriteRenderer _fill = null!;

    [Authored]
    private SpriteRenderer _fillOverlay = null!;

    [Authored]
    private Rig _icon = null!;

    [Authored]
    private SpriteRenderer? _iconSpriteOverride;

    [Authored]
    private Color _normalColor;

    [Authored]
    private Color _boostColor;

    private bool _isManual;
    private float _elapsed;
    private float _shown;

    /// <summary>The bar's time, and its progress from 0 to 1.</summary>
    public event Action<float, float>? OnTick;

    /// <summary>Raised once for each activation.</summary>
    public event Action? OnFinish;

    /// <summary>In manual mode only the scale of the time that <see cref="OnTick"/> reports.</summary>
    [Authored]
    public float TotalTime { get; set; }

    public bool IsActive { get; private set; }

    public void Init(bool isGreenByDefault = true)
    {
        _fill.Color = isGreenByDefault ? _normalColor : _boostColor;
        Show(0);
    }

    public void InitManualMode(bool isGreenByDefault = true)
    {
        _isManual = true;
        Init(isGreenByDefault);
    }

    /// <summary>Starts from nothing, also after it has finished.</summary>
    public void Activate()
    {
        (IsActive, _elapsed) = (true, 0);
        _icon.Loop(RunningAnimation);
    }

    /// <summary>Ignored unless the bar is manual and active.</summary>
    public void SetProgress(float progress)
    {
        if (!_isManual || !IsActive)
            return;

        progress = Numbers.Clamp01(progress);
        this.KillTweens();
        Tween.Value(_shown, progress, CatchUpSeconds, Show).Eased(Ease.OutSine).For(this);
        Report(progress * TotalTime, progress);
    }

    public void SetIconSprite(Sprite? sprite) => _iconSpriteOverride?.Sprite = sprite ?? _iconSpriteOverride.Sprite;

    /// <summary>Stops without finishing.</summary>
    public void Destroy()
    {
        IsActive = false;
        _icon.Stop(0);
    }

    protected override void OnUpdate()
    {
        if (_isManual || !IsActive)
            return;

        _elapsed += Time.Delta;
        var progress = TotalTime > 0 ? Numbers.Clamp01(_elapsed / TotalTime) : 1;
        Show(progress);
        Report(_elapsed, progress);
    }

    private void Report(float time, float progress)
    {
        OnTick?.Invoke(time, progress);
        if (progress < 1 || !IsActive)
            return;

        Destroy();
        OnFinish?.Invoke();
    }

    private void Show(float progress)
    {
        var full = _fill.Sprite!.Size;
        _shown = progress;
        _fill.Size = _fillOverlay.Size = full with { X = full.X * progress };
    }
}
