using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.DevTools;

/// <summary>
/// A bench for loading and releasing by address: it reads a restaurant's step backgrounds, and its buttons show them
/// one after another on its sprite and let them go again.
/// </summary>
public sealed class AssetLoadTester : Component
{
    [Authored]
    private AssetRef<AssetLoadTestSO> _assetReference = null!;

    [Authored]
    private SpriteRenderer _view = null!;

    private readonly List<BackgroundReference> _backgroundReferences = [];
    private Sprite? _loaded;
    private int _counter;

    public IReadOnlyList<BackgroundReference> BackgroundReferences => _backgroundReferences;

    /// <summary>The next background, after the last the first again.</summary>
    public void LoadTestImage() => StartRoutine(LoadNextAsync);

    /// <summary>Lets go of the one shown first.</summary>
    public void LoadTestImage2()
    {
        UnloadTestImage();
        LoadTestImage();
    }

    public void UnloadTestImage()
    {
        _view.Sprite = null;
        DataLoader.Release(_loaded);
        _loaded = null;
    }

    public void UnloadContainer() => _counter = 0;

    protected override void OnStart() => StartRoutine(ReadBackgroundsAsync);

    protected override void OnDestroy() => DataLoader.Release(_loaded);

    private async Task ReadBackgroundsAsync(CancellationToken token)
    {
        if (await DataLoader.LoadAssetAsync(_assetReference, token) is not { } record)
            return;

        var pack = record.Pack.PackReference is { } index ? await DataLoader.LoadAssetAsync(index, token) : null;
        _backgroundReferences.AddRange(pack?.BackgroundReferences ?? []);
        DataLoader.Release(pack);
        DataLoader.Release(record);
    }

    private async Task LoadNextAsync(CancellationToken token)
    {
        if (_backgroundReferences.Count == 0)
            return;

        var reference = _backgroundReferences[_counter++ % _backgroundReferences.Count];
        if (await DataLoader.LoadAssetAsync(reference.MechanicBg, token) is { } sprite)
            (_loaded, _view.Sprite) = (sprite, sprite);
    }
}
