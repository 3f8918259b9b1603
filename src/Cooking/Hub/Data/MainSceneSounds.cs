namespace Tamsel.Cooking.Hub;

/// <summary>The music and sounds of both forms of the hub.</summary>
public sealed class MainSceneSounds
{
    public required AssetRef<AudioClip> BackgroundMusic { get; init; }
    public required AssetRef<AudioClip> ThematicMusic { get; init; }
    public required AudioClip AmbientSound { get; init; }
    public required float AmbientSoundVolume { get; init; }
    public required AudioClip RestaurantClickSound { get; init; }
    public required AudioClip UIClickSound { get; init; }
}
