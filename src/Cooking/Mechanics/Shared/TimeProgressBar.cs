using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// The cooking bar. It counts its total time down by itself, or in manual mode shows what its owner says. Counting, it
/// can be sped up or slowed down for a while, and its fill and icon show which.
/// </summary>
public sealed class TimeProgressBar : Component
{
    private const string NormalAnimation = "medium";
    private const string FastAnimation = "fast";
    private const string SlowAnimation = "slow";
    private const float CatchUpSeconds = 0.15f;
    private const float WarpColorSeconds = 0.3f;
    private const float NormalColorSeconds = 0.4f;
    private const float SlowestWarp = 0.1f;
    private const float StepsPerUnit = 1000;
    private const float WidthStep = 1 / StepsPerUnit;
    private const float SameColor = 1e-10f;

    [Authored]
    private float _totalTime;

    [Authored]
    private float _boostDelta = 1;

    [Authored]
    private float _slowDelta = 3;

    [Authored]
    private float _boostK = 2;

    [Authored]
    private float _slowK = 0.5f;

    /// <summary>Its first child is an overlay that always takes the same size.</summary>
    [Authored]
    private SpriteRenderer _fill = null!;

    [Authored]
    private Rig _icon = null!;

    [Authored]
    private SpriteRenderer? _iconSpriteOverride;

    [Authored]
    private Color _normalColor;

    [Authored]
    private Color _boostColor;

    [Authored]
    private Color _slowColor;

    private SpriteRenderer? _overlay;
    private SoundEvent? _slowSound;
    private float _startTime;
    private float _boostTime;
    private float _slowTime;
    private Vector2 _tempVector;
    private float _fullFillLength;
    private bool _manualMode;
    private float _manualProgress;

    /// <summary>The bar's time, and its progress from 0 to 1.</summary>
    public event Action<float, float> OnTick = delegate { };

    /// <summary>Raised once for each activation.</summary>
    public event Action OnFinish = delegate { };

    /// <summary>In manual mode only the scale of the time that <see cref="OnTick"/> reports.</summary>
    public float TotalTime => _totalTime;

    public bool IsActive { get; private set; }

    private float FillWidth => _fill.Size?.X ?? _fill.Sprite?.Size.X ?? 0;

    private float FillHeight => _fill.Size?.Y ?? _fill.Sprite?.Size.Y ?? 0;

    /// <param name="isGreenByDefault">False to run in the colour authored for a boost.</param>
    public void Init(SoundEvent? slowSound, bool isGreenByDefault = true)
    {
        _slowSound = slowSound;
        if (!isGreenByDefault)
            (_normalColor, _boostColor) = (_boostColor, _normalColor);
        _overlay = _fill.Node.Children.FirstOrDefault()?.Get<SpriteRenderer>();
        _fullFillLength = FillWidth;
        _fill.Color = _normalColor;
        SetSize(new Vector2(0, FillHeight));
    }

    public void InitManualMode(bool isGreenByDefault = true)
    {
        _manualMode = true;
        Init(null, isGreenByDefault);
    }

    /// <summary>Starts from nothing, also after it has finished; the fill catches up on the first frame that moves it.</summary>
    public void Activate()
    {
        IsActive = true;
        if (_manualMode)
            _manualProgress = 0;
        else
            _startTime = _totalTime;
        _tempVector = new Vector2(0, FillHeight);
        _icon.Loop(NormalAnimation);
    }

    /// <summary>Ignored unless the bar is manual and active.</summary>
    public void SetProgress(float progress)
    {
        if (!_manualMode || !IsActive)
            return;

        _manualProgress = Numbers.Clamp01(progress);
        _fill.KillTweens();
        var goal = Math.Clamp(_manualProgress * _fullFillLength, 0, _fullFillLength);
        Tween
            .Value(FillWidth, goal, CatchUpSeconds, width => SetSize(_tempVector = _tempVector with { X = width }))
            .Eased(Ease.OutSine)
            .For(_fill);
        OnTick(_manualProgress * _totalTime, _manualProgress);
        if (_manualProgress >= 1)
            Finish();
    }

    /// <summary>Set before <see cref="Activate"/>.</summary>
    public void SetTotalTime(float seconds) => _totalTime = seconds;

    public void SpeedUpProgress(float k) => _totalTime /= k;

    public void SetIconSprite(Sprite? sprite)
    {
        if (_iconSpriteOverride is not null && sprite is not null)
            _iconSpriteOverride.Sprite = sprite;
    }

    /// <summary>The bar is over for good; its owner destroys its object.</summary>
    public void Destroy()
    {
        IsActive = false;
        _fill.KillTweens();
    }

    /// <summary>Counts faster until it is reset.</summary>
    public void Boost()
    {
        if (_manualMode)
            return;

        (_boostTime, _slowTime) = (float.MaxValue, 0);
        Recolor(FastAnimation, _boostColor, WarpColorSeconds);
    }

    /// <summary>Counts slowly for a while, and then speeds back up to its pace.</summary>
    public void Slow()
    {
        if (_manualMode)
            return;

        _slowSound.Play(this);
        (_boostTime, _slowTime) = (0, _slowDelta);
        Recolor(SlowAnimation, _slowColor, WarpColorSeconds);
    }

    public void ResetBoost()
    {
        if (_manualMode)
            return;

        (_boostTime, _slowTime) = (0, 0);
        Recolor(NormalAnimation, _normalColor, NormalColorSeconds);
    }

    public void UpdateFillVisual(float progress)
    {
        var width = Math.Clamp(Rounded(_fullFillLength * progress), 0, _fullFillLength);
        if (MathF.Abs(width - FillWidth) > float.Epsilon * MathF.Max(1, MathF.Abs(width)))
            SetSize(new Vector2(width, FillHeight));
    }

    protected override void OnUpdate()
    {
        if (_manualMode || !IsActive)
            return;

        var dt = Time.Delta;
        _startTime -= StepOf(dt);
        _boostTime = MathF.Max(_boostTime - dt, 0);
        _slowTime = MathF.Max(_slowTime - dt, 0);
        var elapsed = _totalTime - _startTime;
        var width = Rounded(_fullFillLength * elapsed / _totalTime);
        if (width == FillWidth)
            return;

        _tempVector = _tempVector with { X = width };
        SetSize(_tempVector);
        if (FillWidth > _fullFillLength)
            SetSize(new Vector2(_fullFillLength, FillHeight));
        OnTick(elapsed, Numbers.Clamp01(elapsed / _totalTime));
        if (_startTime <= 0)
            Finish();
        if (_boostTime == 0 && _slowTime == 0 && (IsColored(_boostColor) || IsColored(_slowColor)))
            Recolor(NormalAnimation, _normalColor, NormalColorSeconds);
    }

    // A slow-down starts at a tenth of its factor and wears off; warps run out in frame time, not in warped time.
    private float StepOf(float dt)
    {
        if (_boostTime > 0)
            return dt * _boostK * Math.Clamp(_boostTime / _boostDelta, SlowestWarp, 1);
        if (_slowTime > 0)
            return dt * _slowK * Math.Clamp((_slowDelta - _slowTime) / _slowDelta, SlowestWarp, 1);
        return dt;
    }

    private void Finish()
    {
        IsActive = false;
        _icon.Loop(NormalAnimation);
        OnFinish();
    }

    private void Recolor(string animation, Color color, float seconds)
    {
        _icon.Loop(animation);
        _fill.KillTweens();
        _fill.Tint(color, seconds).Eased(Ease.InOutSine);
    }

    private bool IsColored(Color color)
    {
        var (r, g, b, a) = (
            _fill.Color.R - color.R,
            _fill.Color.G - color.G,
            _fill.Color.B - color.B,
            _fill.Color.A - color.A
        );
        return r * r + g * g + b * b + a * a < SameColor;
    }

    private void SetSize(Vector2 size)
    {
        _fill.Size = size;
        _overlay?.Size = size;
    }

    private static float Rounded(float width) => MathF.Round(width * StepsPerUnit) * WidthStep;
}
