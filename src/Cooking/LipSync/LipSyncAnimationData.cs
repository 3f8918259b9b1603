namespace LipSync;

/// <summary>The mouth shapes of one recording, prepared in advance.</summary>
public sealed class LipSyncAnimationData : DataAsset
{
    /// <summary>The recording that the keys belong to. Its length tells a mouth when to stop.</summary>
    public AudioClip? ReferenceClip { get; init; }

    /// <summary>In rising order of time.</summary>
    public List<Keyframe> Keyframes { get; init; } = [];

    /// <summary>The shape of the last key reached by then; at rest before the first.</summary>
    public MouthShape GetShapeAtTime(float time)
    {
        var shape = MouthShape.X;
        foreach (var key in Keyframes)
        {
            if (time < key.Time)
                break;
            shape = key.Shape;
        }
        return shape;
    }

    public void AddKeyframe(float time, MouthShape shape)
    {
        Keyframes.Add(new Keyframe { Time = time, Shape = shape });
        SortKeyframes();
    }

    /// <summary>Keeps keys of the same time in the order in which they came.</summary>
    public void SortKeyframes()
    {
        var sorted = Keyframes.OrderBy(key => key.Time).ToList();
        Keyframes.Clear();
        Keyframes.AddRange(sorted);
    }

    /// <summary>A shape from this second of the recording on.</summary>
    public sealed record Keyframe
    {
        public float Time { get; init; }
        public MouthShape Shape { get; init; }
    }
}
