namespace Tamsel.Cooking.Hub;

/// <summary>How a new-dish badge bobs. Each badge draws the seconds of its rise from the range.</summary>
public sealed class FloatingNewDishSettings
{
    public required float Amplitude { get; init; }
    public required float MinDuration { get; init; }
    public required float MaxDuration { get; init; }
    public required Ease FloatingEase { get; init; }
}
