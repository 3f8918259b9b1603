namespace Tamsel.Toolkit.Rating;

/// <summary>The prompt in one language. "#" in the title stands for the app, "$" in the description for the store.</summary>
public sealed record RateUsTexts
{
    public string Title { get; init; } = null!;
    public string Description { get; init; } = null!;
    public string Now { get; init; } = null!;
    public string Later { get; init; } = null!;
}
