namespace Tamsel.Cooking.Services;

/// <summary>The mouth shapes of one recording, prepared in advance.</summary>
public sealed class LipSyncAnimationData : DataAsset
{
    public AudioClip? ReferenceClip { get; init; }

    /// <summary>Each shape by the second at which it begins, in rising order.</summary>
    public Dictionary<float, MouthShape> Keyframes { get; init; } = [];

    public MouthShape GetShapeAtTime(float time)
    {
        var shape = MouthShape.X;
        foreach (var key in Keyframes)
        {
            if (key.Key <= time)
                shape = key.Value;
        }
        return shape;
    }
}
