/*
 * Chooses the axis along which ItemShelf.Arrange spreads its items.
 */
namespace Tamsel.Cooking.Mechanics.Shared;

public enum LayoutDirection
{
    Vertical = 0,
    Horizontal = 1,
}
