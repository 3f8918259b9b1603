namespace Tamsel.Cooking.Data;

/// <summary>The background of one kind of step. One without a type serves every kind that has none of its own.</summary>
[Shorthand(nameof(MechanicBg))]
public sealed class BackgroundReference
{
    public MechanicType Type { get; init; }
    public required AssetRef<Sprite> MechanicBg { get; init; }

    public static BackgroundReference? Find(List<BackgroundReference> references, MechanicType type) =>
        references.Find(entry => entry.Type == type) ?? references.Find(entry => entry.Type == MechanicType.None);
}
