/*
 * Lines children up side by side, since IsVertical starts out false.
 */
namespace Tamsel.Engine.UI;

public sealed class RowLayout : StackLayout;
