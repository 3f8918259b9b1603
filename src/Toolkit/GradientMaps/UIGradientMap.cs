/*
 * Swaps the graphic's material for one built from the gradient, and keeps the first to put back.
 * SetDirty and ApplyEffect both end in RefreshGraphic, which rebuilds only when something changed
 * or nothing is built yet.
 */
using static Tamsel.Toolkit.GradientMaps.GradientMapUtils;

namespace Tamsel.Toolkit.GradientMaps;

/// <summary>Recolours the interface graphic on its node through a gradient, over whatever material it had.</summary>
public sealed class UIGradientMap : GradientMap
{
    private const string ShaderName = "GradientMaps/UI Gradient Map";

    private Graphic? _graphic;
    private Material? _baseMaterial;
    private Material? _modifiedMaterial;

    public override void SetDirty()
    {
        base.SetDirty();
        RefreshGraphic();
    }

    protected override void OnEnable()
    {
        _graphic = Node.Get<Graphic>();
        // Read before this class assigns its own material, for RemoveEffect to restore.
        _baseMaterial = _graphic?.Material;
        base.OnEnable();
    }

    protected override void ApplyEffect() => RefreshGraphic();

    protected override void RemoveEffect()
    {
        CleanupMaterial();
        _graphic?.Material = _baseMaterial;
    }

    protected override void CleanupResources()
    {
        CleanupMaterial();
        base.CleanupResources();
    }

    // The graphic draws with what this hands back for its own material.
    private void RefreshGraphic()
    {
        if (_graphic is null || !IsRunning)
            return;

        // Where the shader is missing on a first build, the material stays null, so the next
        // refresh tries again although the state was marked clean.
        if (IsDirty || _modifiedMaterial is null)
        {
            UpdateMaterial();
            MarkClean();
        }
        _graphic.Material = _modifiedMaterial ?? _baseMaterial;
    }

    private void UpdateMaterial()
    {
        if (FindShader(ShaderName) is not { } shader)
        {
            GradientMapsLog.NoUIShader();
            return;
        }

        Bake();
        // Reached only once a shader is found; a failed lookup leaves the earlier material in use.
        CleanupMaterial();
        _modifiedMaterial = new Material(shader) { Name = "GradientMap (Instance)" };
        SetValues(_modifiedMaterial);
    }

    private void CleanupMaterial() => _modifiedMaterial = null;
}
