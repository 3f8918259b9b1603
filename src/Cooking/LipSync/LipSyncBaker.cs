using static LipSync.MouthShape;

namespace LipSync;

/// <summary>Prepares a mouth's keys for a clip by listening to it, a moment at a time.</summary>
public static class LipSyncBaker
{
    public static BakeSettings DefaultSettings { get; } = new();

    public static List<LipSyncAnimationData.Keyframe> Bake(AudioClip? clip, BakeSettings? settings = null) =>
        clip is null ? [] : Bake(clip.Decode(), clip.Format, settings);

    /// <summary>A data asset of the keys, named after the clip; null if there are none.</summary>
    public static LipSyncAnimationData? BakeToAsset(AudioClip? clip, BakeSettings? settings = null)
    {
        var keys = Bake(clip, settings);
        return keys.Count == 0 || clip is null
            ? null
            : new LipSyncAnimationData
            {
                ReferenceClip = clip,
                Keyframes = keys,
                AssetName = $"LipSync_{clip.Name}",
            };
    }

    /// <param name="samples">The whole clip, with its channels interleaved.</param>
    /// <param name="format">The clip's format.</param>
    /// <param name="settings">The defaults without them.</param>
    /// <param name="spelling">The shape at each second, if the words are known: then only silence is listened for.</param>
    public static List<LipSyncAnimationData.Keyframe> Bake(
        float[] samples,
        OggFormat format,
        BakeSettings? settings = null,
        Func<float, MouthShape>? spelling = null
    )
    {
        settings ??= DefaultSettings;
        var analyzer = new AudioAnalyzer(settings.FftSize);
        var counter = 0;
        var length = (float)format.Frames / format.SampleRate;
        List<LipSyncAnimationData.Keyframe> keys = [];
        var last = X;
        var steps = (int)MathF.Ceiling(length / settings.SampleInterval);
        for (var i = 0; i <= steps; i++)
        {
            var time = MathF.Min(i * settings.SampleInterval, length);
            analyzer.AnalyzeClipAtTime(samples, format, time, settings.Sensitivity);
            var shape =
                analyzer.Openness < settings.SilenceThreshold ? X
                : spelling is not null ? spelling(time)
                : DetermineShape(
                    analyzer.Openness,
                    analyzer.DominantBand,
                    settings,
                    analyzer.OpennessTier,
                    ref counter
                );
            if (shape != last)
                keys.Add(new() { Time = time, Shape = last = shape });
        }
        if (last != X)
            keys.Add(new() { Time = length, Shape = X });
        return keys;
    }

    /// <summary>Takes the candidates of a tier in turn, across the whole bake, so that a long sound keeps moving.</summary>
    public static MouthShape DetermineShape(float openness, int band, BakeSettings settings, int tier, ref int counter)
    {
        if (openness < settings.SilenceThreshold)
            return X;

        IReadOnlyList<MouthShape> candidates = tier switch
        {
            0 => [X],
            1 => [A, C, F],
            2 => GetMidTierCandidates(band, settings),
            3 => [D, B, E],
            4 => [D, E],
            _ => [B],
        };
        if (candidates.Count == 1)
            return candidates[0];
        counter++;
        return candidates[Math.Abs(counter) % candidates.Count];
    }

    public static IReadOnlyList<MouthShape> GetMidTierCandidates(int band, BakeSettings settings) =>
        band switch
        {
            0 => settings.LowFreqShapes is { Count: > 0 } low ? low : [G, A],
            1 => settings.MidFreqShapes is { Count: > 0 } mid ? mid : [B, G, E],
            2 => settings.HighFreqShapes is { Count: > 0 } high ? high : [D, E, H],
            _ => [G, B],
        };

    /// <summary>How a clip is listened to.</summary>
    public sealed class BakeSettings
    {
        public float Sensitivity { get; init; } = 2;

        /// <summary>Compared with the openness, not the loudness.</summary>
        public float SilenceThreshold { get; init; } = 0.02f;

        /// <summary>The seconds between two moments listened to.</summary>
        public float SampleInterval { get; init; } = 0.05f;

        public int FftSize { get; init; } = 1024;
        public List<MouthShape> LowFreqShapes { get; init; } = [A, D, E, B];
        public List<MouthShape> MidFreqShapes { get; init; } = [C, B, H];
        public List<MouthShape> HighFreqShapes { get; init; } = [G, H, F];

        /// <summary>A copy whose lists are its own.</summary>
        public BakeSettings Clone() =>
            new()
            {
                Sensitivity = Sensitivity,
                SilenceThreshold = SilenceThreshold,
                SampleInterval = SampleInterval,
                FftSize = FftSize,
                LowFreqShapes = [.. LowFreqShapes],
                MidFreqShapes = [.. MidFreqShapes],
                HighFreqShapes = [.. HighFreqShapes],
            };
    }
}
