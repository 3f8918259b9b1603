/*
 * Stacks children from top to bottom by setting IsVertical when constructed.
 */
namespace Tamsel.Engine.UI;

public sealed class ColumnLayout : StackLayout
{
    public ColumnLayout() => IsVertical = true;
}
