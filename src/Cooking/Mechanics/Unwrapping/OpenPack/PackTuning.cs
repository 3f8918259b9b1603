namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>What both packs tune alike: how the pack comes up and the room dims, and how the cut is judged.</summary>
public abstract class PackTuning : DataAsset, IPackSwipeTuning
{
    /// <summary>Where the pack stands, locally, while it is cut.</summary>
    public Vector3 ShowPosition { get; set; }
    public float ShowDuration { get; set; } = 0.6f;
    public Ease ShowEase { get; set; } = Ease.InSine;
    public float CutLineSlotFadeDuration { get; set; } = 0.3f;
    public float ScissorsSlotFadeDuration { get; set; } = 0.3f;
    public float SwipeProgressThreshold { get; set; } = 0.3f;
    public float SwipeLineRadius { get; set; } = 1.5f;
    public float SwipeStartZonePercent { get; set; } = 0.3f;
    public float FadeOverlayAlpha { get; set; } = 0.8f;
    public float FadeOverlayInDuration { get; set; } = 0.3f;
    public float FadeOverlayOutDuration { get; set; } = 0.3f;
}
