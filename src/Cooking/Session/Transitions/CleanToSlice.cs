namespace Tamsel.Cooking.Session;

/// <summary>The curtain, at a pace of its own.</summary>
public sealed class CleanToSlice : MechanicTransition;
