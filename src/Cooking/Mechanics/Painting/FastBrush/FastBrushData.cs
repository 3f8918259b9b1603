using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// A brush lifted out of a jar paints the first ingredient's picture onto a surface: chocolate over a frozen bar, sauce
/// over a pizza.
/// </summary>
public sealed class FastBrushData() : MechanicData(MechanicType.FastBrush)
{
    public FastBrushMechanicData? FastBrushMechanicData { get; init; }

    /// <summary>Every layer of what came before is drawn on the base, or the view, under the paint.</summary>
    public bool HasInputFromResult { get; init; }
    public Vector3 InputFromResultPosition { get; init; }

    /// <summary>The painted surface, with the base's extra parts, is photographed as the result's picture.</summary>
    public bool ResultAsTexture { get; init; }
    public Sprite? BrushTexture { get; init; }
    public Sprite? JarContainerTexture { get; init; }

    /// <summary>The paint on the brush's tip.</summary>
    public Sprite? BrushPaintTexture { get; init; }
    public Sprite? ContourSprite { get; init; }
    public Node? BasePrefab { get; init; }
    public Vector3 BasePrefabPosition { get; init; }

    /// <summary>Where the surface stands in the world; at the origin the template's own place holds.</summary>
    public Vector3 PaintablePosition { get; init; }
    public Vector3 JarPosition { get; init; }

    /// <summary>Only x and y: where the brush rests at the jar.</summary>
    public Vector3 BrushPosition { get; init; }
    public bool OverriderBrushRotation { get; init; }
    public float BrushRotation { get; init; }
    public bool OverrideBrushPaintRotation { get; init; }
    public float BrushPaintRotation { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;

        if (ingredients is [{ Radius: <= 0 } first, ..])
            yield return $"'{first}' needs a brush radius above 0.";
        if (FastBrushMechanicData is { } tuning)
        {
            if (tuning.CompletionPercent is <= 0 or > 100)
                yield return "Its completion percent must lie above 0 and at most 100.";
            if (tuning.ExtraTimeAfterGoal < 0 || tuning.BrushReturnDuration < 0)
                yield return "Its extra time and the brush's flight home cannot be negative.";
        }
    }
}
