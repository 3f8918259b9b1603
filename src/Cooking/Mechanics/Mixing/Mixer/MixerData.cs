using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Each ingredient gives as many loose pieces as its quantity, and at least one.</summary>
public sealed class MixerData() : MechanicData(MechanicType.Mixer)
{
    private const int MostPieces = 7;

    /// <summary>Gives the bowl its picture, turned a quarter to the left unless that is a pan's, and its radius.</summary>
    public Node? Vessel { get; init; }

    /// <summary>Its children are the places in the bowl. One without a type takes any piece.</summary>
    public Node? Slots { get; init; }

    /// <summary>What lies in the bowl from the start.</summary>
    public Sprite? InputCanvas { get; init; }

    public Sprite? StageOneCanvas { get; init; }
    public Sprite? StageTwoCanvas { get; init; }
    public Sprite? OutputCanvas { get; init; }

    internal CircleCollider? Well => Vessel?.Get<Vessel>()?.PourArea?.Get<CircleCollider>();

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        var pieces = ingredients.Sum(entry => Math.Max(entry.Quantity, 1));
        if (pieces is 0 or > MostPieces)
            yield return $"It needs from 1 to {MostPieces} pieces.";
        if (ingredients.Any(entry => entry.ViewCount == 0))
            yield return "Every ingredient needs a picture.";
        if (Well is null)
            yield return "It needs a vessel with a pour area.";
        if (pieces > (Slots?.Children.Count(child => child.Get<Slot>() is not null) ?? 0))
            yield return "It needs a slot for each piece.";
        if (StageOneCanvas is null || StageTwoCanvas is null || OutputCanvas is null)
            yield return "It needs all three stage pictures.";
    }
}
