namespace Tamsel.Cooking.Data;

/// <summary>How far a dish has ever got, as it is saved.</summary>
/// <param name="DishType">The dish.</param>
/// <param name="PackType">Where it was first begun.</param>
/// <param name="Step">The highest step begun, from 0. The restaurant writes 1 for a new dish that has been seen.</param>
public sealed record DishProgressData(DishType DishType, PackType PackType, int Step);
