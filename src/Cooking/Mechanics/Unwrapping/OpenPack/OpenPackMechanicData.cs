namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The tuning of a pack opened by a swipe: how it comes up, how the cut is judged, and how it pours.</summary>
public sealed class OpenPackMechanicData : DataAsset, IPackSwipeTuning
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
    public float MoveToAnimationDuration { get; set; } = 0.5f;
    public Ease MoveToAnimationEase { get; set; } = Ease.InOutSine;
    public float IngredientSpriteFadeDuration { get; set; } = 0.3f;
    public string IdleAnimationName { get; set; } = "idle-start";
    public string CutAnimationName { get; set; } = "cut";
    public string ActionAnimationName { get; set; } = "action";

    /// <summary>Where the pack pours, locally; at the origin, the ingredient's own place is taken instead.</summary>
    public Vector3 AnimationPosition { get; set; }
    public bool HasSkin { get; set; }
    public string SkinName { get; set; } = "";

    /// <summary>Where the poured contents show, locally; at the origin they stay where the template put them.</summary>
    public Vector3 IngredientSpritePosition { get; set; }
    public float FadeOverlayAlpha { get; set; } = 0.8f;
    public float FadeOverlayInDuration { get; set; } = 0.3f;
    public float FadeOverlayOutDuration { get; set; } = 0.3f;

    /// <summary>Between the end of the pouring and the end of the step.</summary>
    public float FinishDelay { get; set; } = 0.8f;
}
