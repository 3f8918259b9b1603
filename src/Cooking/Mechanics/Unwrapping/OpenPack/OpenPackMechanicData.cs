namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The tuning of a pack opened by a swipe: how it comes up, how the cut is judged, and how it pours.</summary>
public sealed class OpenPackMechanicData : PackTuning
{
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

    /// <summary>Between the end of the pouring and the end of the step.</summary>
    public float FinishDelay { get; set; } = 0.8f;
}
