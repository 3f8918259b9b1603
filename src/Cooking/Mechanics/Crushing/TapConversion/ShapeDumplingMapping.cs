using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <inheritdoc/>
public sealed class ShapeDumplingMapping : DumplingShapePictures<DumplingColorMapping>;
