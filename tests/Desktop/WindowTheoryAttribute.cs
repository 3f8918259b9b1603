namespace Tamsel.Tests.Desktop;

/// <summary>A theory that needs a <see cref="VirtualDisplay"/>, and is skipped where there can be none.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.WhyNot;
}
