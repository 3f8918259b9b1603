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

    protected override void OnDisable() => RemoveEffect();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CleanupResources();
    }

    protected override void Apply() => ApplyEffect();

    private void ApplyEffect()
    {
        if (_spriteView is null || FindShader(ShaderName) is not { } shader)
            return;

        _materialInstance ??= new Material(shader) { Name = "SpriteGradientMap (Instance)" };
        _spriteView.Material = _materialInstance;
        Bake();
        SetValues(_materialInstance);
        MarkClean();
    }

    private void RemoveEffect() => _spriteView?.Material = null;

    private void CleanupResources()
    {
        CleanupTexture();
        _materialInstance = null;
    }
}
