using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The cream paths of one dish, traced one after another, and the camera's zoom when they come with an intro.</summary>
public sealed class WhipCreamData() : MechanicData(MechanicType.WhipCream)
{
    /// <summary>A template whose root is a <see cref="WhipCreamTracingsHolder"/>; without one the step's own tracings run.</summary>
    public Node? TracingsHolderPrefab { get; set; }
    public Sprite? OverrideBackground { get; set; }

    /// <summary>The holder's intro animation plays first, seen from farther away.</summary>
    public bool HasIntroSequence { get; set; }

    /// <summary>The camera's half-height while the intro plays.</summary>
    public float IntroZoomSize { get; set; } = 8;

    /// <summary>The camera's half-height that the intro eases back to.</summary>
    public float NormalZoomSize { get; set; } = Camera.DefaultHalfHeight;
    public float CameraZoomDuration { get; set; } = 0.5f;

    /// <summary>Seconds from the last tracing's picture to the end of the step.</summary>
    public float EndDelay { get; set; }

    /// <summary>It needs no ingredients; each of its tracings needs a path and a pointer to press.</summary>
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (TracingsHolderPrefab is not { } template)
            yield break;

        if (template.Get<WhipCreamTracingsHolder>() is null)
        {
            yield return "Its tracings holder template has no WhipCreamTracingsHolder at its root.";
            yield break;
        }

        var tracings = template.GetAllInChildren<WhipCreamTracing>(includeInactive: true);
        if (tracings.Count == 0)
            yield return "Its tracings holder has no tracing.";
        foreach (var fault in tracings.SelectMany(tracing => tracing.FindFaults()))
            yield return fault;
        if (HasIntroSequence && template.Get<WhipCreamTracingsHolder>()!.IntroSkeletonView is { } rig)
        {
            var name = template.Get<WhipCreamTracingsHolder>()!.IntroAnimationName;
            if (rig.Data?.FindAnimation(name) is null)
                yield return $"Its intro rig has no animation '{name}'.";
        }
        if (IntroZoomSize <= 0 || NormalZoomSize <= 0)
            yield return "Its camera sizes must be above 0.";
    }
}
