namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>An ingredient that the child cuts by tracing its lines.</summary>
public sealed class SliceItem : CutLineItem;
