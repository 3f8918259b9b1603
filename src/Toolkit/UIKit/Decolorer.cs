namespace Tamsel.Toolkit.UIKit;

/// <summary>Drains the colour from the image, sprite or rig on its node, and gives it back.</summary>
public sealed class Decolorer : Component
{
    private const string Shader = "grey";
    private const string Amount = "_Amount";
    private const float DrainSeconds = 0.5f;

    private Material? _defaultMaterial;
    private Tween? _drain;

    public void Decolor(bool hasDuration)
    {
        var grey = new Material(Shader);
        Decolor(grey);
        if (!hasDuration)
            return;

        grey.SetFloat(Amount, 0);
        _drain = Tween.Value(0, 1, DrainSeconds, amount => grey.SetFloat(Amount, amount)).For(this);
    }

    public void Decolor(Material? material)
    {
        _drain?.Complete();
        foreach (var renderer in Node.Components.OfType<Renderer>())
            renderer.Material = material;
    }

    public void Color() => Decolor(_defaultMaterial);

    // A node may be drained before it wakes, or be the copy of a drained one.
    protected override void OnWake() =>
        _defaultMaterial = Node.Get<Renderer>()?.Material is { } own && !own.Has(Amount) ? own : null;
}
