namespace Tamsel.Cooking.Session;

/// <summary>The overlay of a <see cref="FloodFillTransition"/>, which is nothing but its rig.</summary>
public sealed class FloodFillTransitionEffect : RiggedTransitionEffect;
