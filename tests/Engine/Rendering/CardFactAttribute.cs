namespace Tamsel.Tests.Engine.Rendering;

/// <summary>A fact that needs an <see cref="OffscreenCard"/>, and is skipped where there can be none.</summary>
internal sealed class CardFactAttribute : FactAttribute
{
    public CardFactAttribute() => Skip = OffscreenCard.WhyNot;
}

/// <summary>A theory that needs an <see cref="OffscreenCard"/>, and is skipped where there can be none.</summary>
internal sealed class CardTheoryAttribute : TheoryAttribute
{
    public CardTheoryAttribute() => Skip = OffscreenCard.WhyNot;
}
