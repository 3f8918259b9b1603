using static LipSync.MouthShape;

namespace LipSync;

/// <summary>
/// Shows a mouth's shape for a voice, from keys prepared in advance or by listening to it. What shows the shape is the
/// kind's own; nothing runs without a profile.
/// </summary>
public abstract class LipSyncerBase : Component
{
    [Authored]
    private LipSyncMode _mode;

    [Authored]
    private LipSyncProfile? _profile;

    [Authored]
    private LipSyncAnimationData? _bakedData;

    /// <summary>The gain on the loudness.</summary>
    [Authored]
    private float _sensitivity = 2;

    /// <summary>How quickly, per second, the mouth follows the voice.</summary>
    [Authored]
    private float _responseSpeed = 12;

    /// <summary>A loudness below this closes the mouth.</summary>
    [Authored]
    private float _silenceThreshold = 0.008f;

    /// <summary>The shortest seconds that a chosen shape holds.</summary>
    [Authored]
    private float _minShapeHoldTime = 0.07f;

    [Authored]
    private int _fftSize = 1024;

    [Authored]
    private List<MouthShape> _lowFreqShapes = [A, D, E, B];

    [Authored]
    private List<MouthShape> _midFreqShapes = [C, B, H];

    [Authored]
    private List<MouthShape> _highFreqShapes = [G, H, F];

    private AudioAnalyzer? _analyzer;
    private float _shapeTimer;
    private MouthShape _targetShape;

    public enum LipSyncMode
    {
        Automatic = 0,
        Baked = 1,
    }

    public LipSyncMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    public LipSyncProfile? Profile
    {
        get => _profile;
        set => _profile = value;
    }

    public LipSyncAnimationData? BakedData
    {
        get => _bakedData;
        set => _bakedData = value;
    }

    public float Sensitivity
    {
        get => _sensitivity;
        set => _sensitivity = value;
    }

    public float ResponseSpeed
    {
        get => _responseSpeed;
        set => _responseSpeed = value;
    }

    public float SilenceThreshold
    {
        get => _silenceThreshold;
        set => _silenceThreshold = value;
    }

    /// <summary>Set by the owner before it speaks.</summary>
    public IAudioProvider? AudioProvider { get; set; }

    public MouthShape CurrentShape { get; private set; }

    public float CurrentOpenness => _analyzer?.Openness ?? 0;
    public float CurrentRawRMS => _analyzer?.RawRMS ?? 0;
    public int CurrentTier => _analyzer?.OpennessTier ?? 0;
    public int CurrentBand => _analyzer?.DominantBand ?? 0;

    private AudioAnalyzer Analyzer => _analyzer ??= new AudioAnalyzer(_fftSize);

    /// <summary>Listens to the voice as it plays, which it starts.</summary>
    public void Speak(bool loop)
    {
        if (AudioProvider is null)
            return;
        _mode = LipSyncMode.Automatic;
        AudioProvider.Loop = loop;
        AudioProvider.Play();
    }

    /// <summary>Follows these keys while the voice, which it starts, plays.</summary>
    public void Speak(LipSyncAnimationData animData, bool loop)
    {
        if (AudioProvider is null)
            return;
        (_bakedData, _mode) = (animData, LipSyncMode.Baked);
        AudioProvider.Loop = loop;
        AudioProvider.Play();
    }

    public void StopSpeaking()
    {
        AudioProvider?.Stop();
        ForceShape(X);
    }

    public void ForceShape(MouthShape shape)
    {
        _targetShape = shape;
        Show(shape);
    }

    public void SetAutomaticMode() => _mode = LipSyncMode.Automatic;

    /// <summary>Whether it has the pictures to show a shape with.</summary>
    protected virtual bool CanShow => _profile is not null;

    /// <summary>By default, the profile's picture of a shape takes the place of the one shown; one without, none.</summary>
    protected virtual void ShowShape(MouthShape shape)
    {
        if (_profile?.GetSprite(shape) is { } sprite)
            ShowSprite(sprite);
    }

    protected virtual void ShowSprite(Sprite sprite) { }

    /// <summary>Follows these keys against the provider's time, without playing or stopping anything.</summary>
    protected void FollowKeys(LipSyncAnimationData animData) => (_bakedData, _mode) = (animData, LipSyncMode.Baked);

    protected override void OnWake() => _ = Analyzer;

    protected override void OnUpdate()
    {
        if (!CanShow)
            return;
        if (_mode == LipSyncMode.Baked)
        {
            // A stopped voice is at its start again, where the keys may well have the mouth open.
            if (_bakedData is not null && AudioProvider is { IsPlaying: true })
                ShowIfNew(_bakedData.GetShapeAtTime(AudioProvider.Time));
            return;
        }
        if (AudioProvider is null)
            return;

        Analyzer.Analyze(AudioProvider, _responseSpeed, _sensitivity);
        _shapeTimer -= Time.Delta;
        if (Analyzer.RawRMS < _silenceThreshold)
            _targetShape = X;
        else if (_shapeTimer <= 0)
            (_targetShape, _shapeTimer) = (ChooseShape(), _minShapeHoldTime);
        ShowIfNew(_targetShape);
    }

    private void ShowIfNew(MouthShape shape)
    {
        if (shape != CurrentShape)
            Show(shape);
    }

    private void Show(MouthShape shape)
    {
        CurrentShape = shape;
        ShowShape(shape);
    }

    // Always the first that fits, for the hold time already keeps the mouth from fluttering.
    private MouthShape ChooseShape() =>
        Analyzer.OpennessTier switch
        {
            0 => X,
            1 => A,
            2 => Analyzer.DominantBand switch
            {
                0 => _lowFreqShapes is [var low, ..] ? low : A,
                1 => _midFreqShapes is [var mid, ..] ? mid : C,
                2 => _highFreqShapes is [var high, ..] ? high : G,
                _ => B,
            },
            3 or 4 => D,
            _ => B,
        };
}
