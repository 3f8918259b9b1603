/*
 * Finds the node's rig on enabling, settles whether it is in the world or on a canvas, and applies
 * the effect at once; later changes wait for the late update. ApplyEffect bakes the gradient
 * texture first, then hands it to the materials of the mode in force. In the world, each source
 * material is paired with its gradient material, and the late update looks for a new source every
 * frame. Disabling uses those pairs to give the rig its source back.
 */
using static Tamsel.Toolkit.GradientMaps.GradientMapUtils;

namespace Tamsel.Toolkit.GradientMaps;

/// <summary>
/// Recolours a rig through a gradient: one in the world by a gradient material in place of each material it draws
/// with, kept up as new ones appear; one on a canvas by a single material.
/// </summary>
public sealed class SkeletonGradientMap : GradientMap
{
    private const string WorldShaderName = "GradientMaps/Skeletal Gradient Map";
    private const string GraphicShaderName = "GradientMaps/Skeletal Graphic Gradient Map";
    /// <summary>
    /// The texture carried over from a source material, so that the gradient material draws the
    /// same picture.
    /// </summary>
    private const string DrawnPicture = "_BaseTex";

    // Each material that the rig drew with, none included, and the gradient material drawn in its place.
    private readonly List<(Material? Source, Material Gradient)> _gradientMaterials = [];
    private SkeletonMode _mode;
    private Rig? _skeletalRenderer;
    /// <summary>
    /// Null until first needed on a canvas, then reused for each later change.
    /// </summary>
    private Material? _graphicMaterialInstance;

    public enum SkeletonMode
    {
        None = 0,
        SkeletalAnimation = 1,
        SkeletalGraphic = 2,
    }

    public SkeletonMode Mode => _mode;

    /// <summary>
    /// The base comes first because it supplies the default gradient that ApplyEffect bakes.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        DetectMode();
        ApplyEffect();
    }

    protected override void OnLateUpdate()
    {
        // A pending change is applied first; the sync after it then catches a material swapped in
        // while nothing was dirty.
        base.OnLateUpdate();
        if (_mode == SkeletonMode.SkeletalAnimation)
            SyncSkeletalAnimationMaterials();
    }

    private void DetectMode()
    {
        _skeletalRenderer = FindSkeletalRenderer();
        _mode = _skeletalRenderer switch
        {
            null => SkeletonMode.None,
            { Node.RootCanvas: null } => SkeletonMode.SkeletalAnimation,
            _ => SkeletonMode.SkeletalGraphic,
        };
    }

    private Rig? FindSkeletalRenderer() => Node.Get<Rig>();

    protected override void ApplyEffect()
    {
        // The rig may be added after this component. Until one is found the component stays dirty,
        // so each late update looks again.
        if (_mode == SkeletonMode.None)
        {
            DetectMode();
            if (_mode == SkeletonMode.None)
                return;
        }

        Bake();
        if (_mode == SkeletonMode.SkeletalGraphic)
            ApplyToSkeletalGraphic();
        else
            ApplyToSkeletalAnimation();
        // Reached even when the shader was not found, so that error is logged once for a change
        // and not every frame.
        MarkClean();
    }

    private void ApplyToSkeletalAnimation()
    {
        if (_skeletalRenderer is null)
            return;
        if (FindShader(WorldShaderName) is not { } shader)
        {
            GradientMapsLog.NoSkeletalShader(WorldShaderName);
            return;
        }

        SyncSkeletalAnimationMaterials(shader);
        // The sync gives values only to a material it creates, so those made earlier, shown or
        // not, get the new texture and numbers here.
        UpdateAllGradientMaterials();
    }

    // A rig may start drawing with another material, which then gets a gradient material of its own.
    private void SyncSkeletalAnimationMaterials(Shader? shader = null)
    {
        // A rig already drawing with one of the gradient materials is left alone; otherwise that
        // material would be taken for a source and wrapped again. This also spares the shader
        // lookup on ordinary frames.
        if (_skeletalRenderer is not { } rig || _gradientMaterials.Exists(pair => pair.Gradient == rig.Material))
            return;
        if ((shader ?? FindShader(WorldShaderName)) is not { } found)
            return;

        rig.Material = RegisterMaterialOverride(rig.Material, found);
    }

    private Material RegisterMaterialOverride(Material? source, Shader shader)
    {
        // Find gives a pair of nulls when nothing matches, and null is also a valid source, so the
        // test is on Gradient. A rig that returns to an earlier source gets the same gradient
        // material back.
        if (_gradientMaterials.Find(pair => pair.Source == source).Gradient is { } known)
            return known;

        var material = new Material(shader) { Name = $"{source?.Name} (GradientMap)" };
        if (source?.Has(DrawnPicture) is true)
            material.SetTexture(DrawnPicture, source.GetTexture(DrawnPicture));
        SetValues(material);
        _gradientMaterials.Add((source, material));
        return material;
    }

    private void UpdateAllGradientMaterials()
    {
        foreach (var (_, material) in _gradientMaterials)
            SetValues(material);
    }

    private void ApplyToSkeletalGraphic()
    {
        if (_skeletalRenderer is not { } rig)
            return;
        if (FindShader(GraphicShaderName) is not { } shader)
        {
            GradientMapsLog.NoSkeletalShader(GraphicShaderName);
            return;
        }

        _graphicMaterialInstance ??= new Material(shader) { Name = "SkeletalGraphicGradientMap (Instance)" };
        // Set on every apply, since a bake may have put a new texture in place of a destroyed one.
        SetValues(_graphicMaterialInstance);
        rig.Material = _graphicMaterialInstance;
    }

    protected override void RemoveEffect()
    {
        if (_mode == SkeletonMode.SkeletalGraphic)
            _skeletalRenderer?.Material = null;
        else if (_mode == SkeletonMode.SkeletalAnimation)
            RemoveSkeletalAnimationOverrides();
    }

    private void RemoveSkeletalAnimationOverrides()
    {
        // Only a rig still showing a gradient material gets its source back, which may be null; a
        // material set since then is kept.
        if (
            _skeletalRenderer is { } rig
            && _gradientMaterials.Find(pair => pair.Gradient == rig.Material) is { Gradient: not null } shown
        )
            rig.Material = shown.Source;
        _gradientMaterials.Clear();
    }

    protected override void CleanupResources()
    {
        // Comes before the base destroys the texture, so a world rig no longer draws with a
        // material that uses it. After a disable the pairs are already cleared and this changes
        // nothing.
        RemoveSkeletalAnimationOverrides();
        base.CleanupResources();
        _graphicMaterialInstance = null;
    }
}
