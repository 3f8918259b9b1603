namespace Tamsel.Cooking.Services;

/// <summary>Where in the spectrum most of a voice lies: dark vowels low, bright ones in the middle, hisses high.</summary>
public enum VoiceBand
{
    Low = 0,
    Mid = 1,
    High = 2,
}
