using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <inheritdoc/>
public sealed class DumplingColorMapping : DumplingColorPicture;
