using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <inheritdoc/>
public sealed class TransferColorMapping : DumplingColorPicture;
