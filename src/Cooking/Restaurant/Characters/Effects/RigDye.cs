namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Lets the animations of the rig on its node dye it whole, through the colour and alpha of its empty slot "dye". A
/// plain tint would only darken fur that has a colour of its own.
/// </summary>
public sealed class RigDye : Component
{
    private const string Dye = "dye";

    private Material? _material;

    /// <summary>The shader has a colour named "dye", whose alpha is its strength.</summary>
    public void Use(Shader shader) => _material = new Material(shader);

    protected override void OnWake() => Node.Require<Rig>().Posed += Apply;

    private void Apply(Rig rig)
    {
        var color = rig.FindSlot(Dye)?.Color ?? default;
        rig.Material = color.A > 0 ? _material : null;
        rig.Material?.SetColor(Dye, color);
    }
}
