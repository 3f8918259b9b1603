namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Whether the hint's items only swell, or hop as well.</summary>
public enum BounceHintMode
{
    ScaleOnly = 0,
    JumpAndScale = 1,
}

/// <summary>The feel of the choose-one panel: how near a drop must land, and how items are carried and put.</summary>
public sealed class ChooseOnePanelConfig : DataAsset
{
    /// <summary>A drop at most this far from the outline's middle snaps onto it.</summary>
    public float MagnetRadius { get; init; } = 2;

    /// <summary>Unused: a press picks an item up at once.</summary>
    public float DragThreshold { get; init; } = 0.15f;

    public float DragScaleMultiplier { get; init; } = 1.15f;
    public int DragSortingOrder { get; init; } = 100;
    public int SnappedSortingOrderOffset { get; init; } = 10;
    public float ScaleUpDuration { get; init; } = 0.15f;
    public float ReturnHomeDuration { get; init; } = 0.3f;
    public float SnapDuration { get; init; } = 0.2f;

    /// <summary>The scale settles in this share of a flight's time.</summary>
    public float ScaleDurationRatio { get; init; } = 0.8f;

    public float BounceScale { get; init; } = 1.05f;
    public float BounceDuration { get; init; } = 0.1f;
    public BounceHintMode HintBounceMode { get; init; } = BounceHintMode.JumpAndScale;
    public float BounceJumpHeight { get; init; } = 0.1f;
    public float SilhouetteFadeInDuration { get; init; } = 0.4f;
    public float SilhouetteFadeDuration { get; init; } = 0.4f;
    public float ColorTransitionDuration { get; init; } = 0.15f;
}
