using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>A product rubbed up and down a grater until it is mostly gone; the next step brings the gratings.</summary>
public sealed class GraterData() : MechanicData(MechanicType.Grater)
{
    public GraterMechanicsData? GraterMechanicsData { get; init; }

    /// <summary>Runs while the product moves over the blades.</summary>
    public ParticleEmitter? GratingParticlesPrefab { get; init; }

    public Vector3 GratingParticlesPosition { get; init; }

    /// <summary>The pictures of the pieces that heap up below the grater.</summary>
    public GraterPileSpriteHolder? PileSpriteHolder { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients is not [{ ViewCount: > 0 }, ..])
            yield return "Its first ingredient is the product to grate, with its picture.";
        if (GraterMechanicsData is not { } tuning)
        {
            yield return "It needs its tuning: graterMechanicsData.";
            yield break;
        }

        if (tuning.TotalDistance <= 0)
            yield return "Grating must end: totalDistance above 0.";
        if (tuning.SlideLength <= GraterMechanicsData.MinSlideLength)
            yield return "The product must have a way to rub along: slidePointA and slidePointB apart.";
        if (PileSpriteHolder is not { Sprites.Count: > 0 })
            yield return "The pile needs the pictures of its pieces: pileSpriteHolder with sprites.";
    }
}
