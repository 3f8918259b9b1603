namespace Tamsel.Cooking.Data;

/// <summary>The background of one kind of step.</summary>
[Shorthand(nameof(MechanicBg))]
public sealed class BackgroundReference
{
    /// <summary>The entry's label: the name of its type.</summary>
    public string Name { get; private set; } = "";

    public MechanicType Type { get; set; }
    public required AssetRef<Sprite> MechanicBg { get; set; }

    /// <summary>The first entry of the type; a kind of step without one has no background.</summary>
    public static BackgroundReference? Find(List<BackgroundReference> references, MechanicType type) =>
        references.Find(entry => entry.Type == type);

    public void SetName() => Name = Type.ToString();
}
