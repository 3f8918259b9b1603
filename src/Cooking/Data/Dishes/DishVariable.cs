using Tamsel.Toolkit.Variables;

namespace Tamsel.Cooking.Data;

/// <summary>The dish being cooked.</summary>
public sealed class DishVariable() : Variable<DishData?>(null);

/// <summary>The form chosen for the dish being cooked.</summary>
public sealed class ShapeVariable() : Variable<ShapeType>(ShapeType.None);
