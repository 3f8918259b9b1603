namespace Tamsel.Cooking.Hub;

/// <summary>What a building sounds like while it idles, and in its action.</summary>
public sealed class RestaurantAudioClips
{
    public AudioClip? IdleClip { get; init; }
    public AudioClip? ActionClip { get; init; }
}
