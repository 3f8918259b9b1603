using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>One restaurant's building, characters and sounds.</summary>
public sealed class PackItem : IChecked
{
    /// <summary>
    /// The share of their size that the lots show their hosts at, on every logical screen: their pictures are made at
    /// that size as the map first opens them, rather than at the window's, which only a visitor at the table needs.
    /// </summary>
    public const float HostShare = 0.5f;

    /// <summary>A label for whoever reads the data: the pack's name.</summary>
    public string Name { get; private set; } = "";

    public required PackType PackType { get; init; }

    /// <summary>One for each character of the restaurant's view, in the same order.</summary>
    [HeldAt(HostShare)]
    public required List<RigData> CharactersAnimation { get; init; }
    public required RigData RestaurantAnimation { get; init; }
    public required CharacterAnimationSet CharacterAnimationSet { get; init; }
    public required RestaurantAnimationSet RestaurantAnimationSet { get; init; }
    public RestaurantAudioClips? RestaurantAudioClips { get; init; }

    public void SetName() => Name = $"{PackType}";

    public IEnumerable<string> FindFaults() =>
        CharactersAnimation
            .SelectMany(character => Missing(character, CharacterAnimationSet.Idle, CharacterAnimationSet.Idle2))
            .Concat(Missing(RestaurantAnimation, RestaurantAnimationSet.Idle, RestaurantAnimationSet.Action ?? ""));

    private static IEnumerable<string> Missing(RigData rig, params string[] names) =>
        names.Where(name => rig.FindAnimation(name) is null).Select(name => $"{rig} has no animation '{name}'.");
}
