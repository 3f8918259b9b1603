using Tamsel.Cooking.Services;
using static Tamsel.Cooking.Services.MouthShape;

namespace Tamsel.Workbench.Lips;

/// <summary>Prepares the mouth's keys for a clip by listening to it.</summary>
public sealed class LipSyncBaker
{
    private const float Sensitivity = 2;
    private const float SilenceThreshold = 0.02f;
    private const float SampleInterval = 0.05f;
    private const int FftSize = 1024;

    private readonly AudioAnalyzer _analyzer = new(FftSize);
    private int _counter;

    private LipSyncBaker() { }

    private MouthShape[] Candidates =>
        (_analyzer.OpennessTier, _analyzer.DominantBand) switch
        {
            (0, _) => [X],
            (1, _) => [A, C, F],
            (2, VoiceBand.Low) => [A, D, E, B],
            (2, VoiceBand.Mid) => [C, B, H],
            (2, _) => [G, H, F],
            (3, _) => [D, B, E],
            _ => [D, E],
        };

    /// <param name="samples">The whole clip, with its channels interleaved.</param>
    /// <param name="format">The clip's format.</param>
    /// <param name="spelling">The shape at each second, if the words are known: then only silence is listened for.</param>
    public static Dictionary<float, MouthShape> Bake(
        float[] samples,
        OggFormat format,
        Func<float, MouthShape>? spelling = null
    )
    {
        var baker = new LipSyncBaker();
        var length = (float)format.Frames / format.SampleRate;
        Dictionary<float, MouthShape> keys = [];
        var last = X;
        for (var i = 0; i <= MathF.Ceiling(length / SampleInterval); i++)
        {
            var time = MathF.Min(i * SampleInterval, length);
            baker._analyzer.AnalyzeClipAtTime(samples, format, time, Sensitivity);
            var shape = baker._analyzer.Openness < SilenceThreshold ? X : spelling?.Invoke(time) ?? baker.Guess();
            if (shape != last)
                keys[time] = last = shape;
        }
        if (last != X)
            keys[length] = X;
        return keys;
    }

    /// <summary>Takes the candidates in turn, so that a long sound keeps the mouth moving.</summary>
    private MouthShape Guess()
    {
        var candidates = Candidates;
        return candidates[candidates.Length == 1 ? 0 : ++_counter % candidates.Length];
    }
}
