namespace Tamsel.Cooking.Services;

/// <summary>Chooses the mouth's shape for a voice: from its baked keys if it has any, or else by listening.</summary>
public sealed class LipSyncer
{
    private const float Sensitivity = 2;
    private const float ResponseSpeed = 12;
    private const float SilenceThreshold = 0.008f;
    private const float MinShapeHoldTime = 0.07f;
    private const int FftSize = 1024;

    private readonly AudioAnalyzer _analyzer = new(FftSize);
    private float _shapeTimer;

    public MouthShape CurrentShape { get; private set; }

    /// <summary>To be called once a frame, in silence too.</summary>
    public void Follow(IAudioProvider voice, LipSyncAnimationData? bakedData)
    {
        if (bakedData is not null)
        {
            CurrentShape = bakedData.GetShapeAtTime(voice.Time);
            return;
        }

        _analyzer.Analyze(voice, ResponseSpeed, Sensitivity);
        _shapeTimer -= Time.Delta;
        if (_analyzer.RawRMS < SilenceThreshold)
            CurrentShape = MouthShape.X;
        else if (_shapeTimer <= 0)
            (CurrentShape, _shapeTimer) = (Heard(), MinShapeHoldTime);
    }

    private MouthShape Heard() =>
        (_analyzer.OpennessTier, _analyzer.DominantBand) switch
        {
            (0, _) => MouthShape.X,
            (1, _) or (2, VoiceBand.Low) => MouthShape.A,
            (2, VoiceBand.Mid) => MouthShape.C,
            (2, VoiceBand.High) => MouthShape.G,
            _ => MouthShape.D,
        };
}
