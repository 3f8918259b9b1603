using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The scoop's tuning: its animations and event, when the stroke finishes by itself, and the lift.</summary>
public sealed class RollIceBallMechanicData : DataAsset
{
    /// <summary>Held still at the stroke's progress.</summary>
    public string TracingAnimName { get; init; } = "tracing";

    /// <summary>Played once when the step begins.</summary>
    public string AppearanceAnimName { get; init; } = "appearance";

    /// <summary>Played once when the stroke is complete.</summary>
    public string ActionAnimName { get; init; } = "action";

    /// <summary>Loops after the action, while the ball is up.</summary>
    public string IdleEffectAnimName { get; init; } = "idle-effect";

    /// <summary>Played once after the return; its end ends the step.</summary>
    public string FillAnimName { get; init; } = "fill";

    /// <summary>The scoop's event at which the ball lies in the container.</summary>
    public string DoneEventName { get; init; } = "done";

    /// <summary>A release at or past this share of the stroke finishes it.</summary>
    public float AutoCompleteThreshold { get; init; } = 0.85f;
    public float AutoCompleteDuration { get; init; } = 0.3f;

    /// <summary>Seconds that the ball stays up after the lift.</summary>
    public float IdleEffectDuration { get; init; } = 1;
    public float LiftOffsetY { get; init; } = 5;

    /// <summary>The camera's half-height while the ball is up.</summary>
    public float CameraZoomSize { get; init; } = 4.5f;
    public float CameraLiftOffsetY { get; init; } = 5;
    public float LiftDuration { get; init; } = 0.5f;
    public float ReturnDuration { get; init; } = 0.5f;

    /// <summary>Where the scoop comes back to; zero for where it was before the lift.</summary>
    public Vector3 ReturnPosition { get; init; }

    /// <summary>The height to which the tub goes away during the lift.</summary>
    public float HideTargetY { get; init; } = -10;

    /// <summary>A slot of the scoop emptied when the stroke is complete; none when empty.</summary>
    public string HideSlotName { get; init; } = "";

    /// <summary>Seconds from the end of the appearance to the hints; at once when 0 or less.</summary>
    public float HintDelay { get; init; }
}
