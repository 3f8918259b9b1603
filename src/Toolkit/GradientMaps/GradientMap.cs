using static Tamsel.Toolkit.GradientMaps.GradientMapUtils;

namespace Tamsel.Toolkit.GradientMaps;

/// <summary>
/// What the three recolouring components share: the gradient and its three numbers, kept within their ranges, and
/// the baked texture. A change marks the component dirty; it is baked and put on screen after the frame's updates.
/// </summary>
public abstract class GradientMap : Component
{
    private const int LeastResolution = 16;
    private const int GreatestResolution = 1024;

    [Authored("gradient")]
    private Gradient? _gradient;

    [Authored("blend")]
    private float _blend = 1;

    [Authored("luminosity")]
    private float _luminosity;

    [Authored("contrast")]
    private float _contrast = 1;

    [Authored("resolution")]
    private int _resolution = DefaultResolution;

    public Gradient? Gradient
    {
        get => _gradient;
        set => Change(() => _gradient = value);
    }

    public float Blend
    {
        get => _blend;
        set => Change(() => _blend = Math.Clamp(value, 0, 1));
    }

    public float Luminosity
    {
        get => _luminosity;
        set => Change(() => _luminosity = Math.Clamp(value, -1, 1));
    }

    public float Contrast
    {
        get => _contrast;
        set => Change(() => _contrast = Math.Clamp(value, 0, 2));
    }

    public int Resolution
    {
        get => _resolution;
        set => Change(() => _resolution = Math.Clamp(value, LeastResolution, GreatestResolution));
    }

    /// <summary>The last bake.</summary>
    public PixelTexture? GradientTexture { get; private set; }

    protected bool IsDirty { get; private set; } = true;

    /// <summary>Bakes the gradient again, as after its keys were changed where it stands, and puts it on screen.</summary>
    public virtual void SetDirty() => IsDirty = true;

    /// <summary>Keeps the texture that it has while the gradient shows the same at the same resolution.</summary>
    protected void Bake()
    {
        var baked = GradientToTexture(_gradient, _resolution, GradientTexture);
        if (baked != GradientTexture)
            GradientTexture?.Destroy();
        GradientTexture = baked;
    }

    protected void SetValues(Material material)
    {
        material.SetTexture(ShaderProps.GradientTex, GradientTexture);
        material.SetFloat(ShaderProps.Blend, _blend);
        material.SetFloat(ShaderProps.Luminosity, _luminosity);
        material.SetFloat(ShaderProps.Contrast, _contrast);
    }

    protected void MarkClean() => IsDirty = false;

    protected override void OnEnable()
    {
        _gradient ??= CreateDefaultGradient();
        SetDirty();
    }

    protected override void OnLateUpdate()
    {
        if (IsDirty)
            ApplyEffect();
    }

    protected override void OnDisable() => RemoveEffect();

    protected override void OnDestroy() => CleanupResources();

    /// <summary>Puts the recolouring on screen, and marks the component clean if it could.</summary>
    protected abstract void ApplyEffect();

    /// <summary>Gives the drawable its own look back.</summary>
    protected abstract void RemoveEffect();

    protected virtual void CleanupResources() => CleanupTexture();

    protected void CleanupTexture()
    {
        GradientTexture?.Destroy();
        GradientTexture = null;
    }

    private void Change(Action change)
    {
        change();
        SetDirty();
    }
}
