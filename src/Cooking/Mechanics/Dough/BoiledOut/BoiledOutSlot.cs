using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>One place in the row, for one piece.</summary>
public sealed class BoiledOutSlot : BoardSlot;
