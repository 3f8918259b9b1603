/*
 * Draws the sprite with a single private material, built on the first ApplyEffect that finds the
 * shader and refilled by each later one. OnEnable looks up the renderer before it applies the
 * effect, since ApplyEffect returns at once without one.
 */
using static Tamsel.Toolkit.GradientMaps.GradientMapUtils;

namespace Tamsel.Toolkit.GradientMaps;

/// <summary>Recolours the sprite on its node through a gradient.</summary>
public sealed class SpriteGradientMap : GradientMap
{
    private const string ShaderName = "GradientMaps/Sprite Gradient Map";

    private SpriteRenderer? _spriteView;
    private Material? _materialInstance;

    protected override void OnEnable()
    {
        _spriteView = Node.Get<SpriteRenderer>();
        base.OnEnable();
        ApplyEffect();
    }

    protected override void ApplyEffect()
    {
        if (_spriteView is null)
            return;
        if (FindShader(ShaderName) is not { } shader)
        {
            GradientMapsLog.NoSpriteShader();
            return;
        }

        // Reused until CleanupResources drops it, so a second call refreshes the gradient's values
        // without another allocation.
        _materialInstance ??= new Material(shader) { Name = "SpriteGradientMap (Instance)" };
        _spriteView.Material = _materialInstance;
        Bake();
        SetValues(_materialInstance);
        MarkClean();
    }

    protected override void RemoveEffect() => _spriteView?.Material = null;

    protected override void CleanupResources()
    {
        base.CleanupResources();
        _materialInstance = null;
    }
}
