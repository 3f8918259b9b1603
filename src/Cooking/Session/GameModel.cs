using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>Holds the backgrounds of the running step and the next one, and no others.</summary>
public sealed class GameModel : Component
{
    private readonly Dictionary<string, Sprite> _preloadedBgs = [];
    private PackReference _pack = new();
    private string? _latestKey;

    /// <param name="viewType">The template's, which holds unless the record has one of its own.</param>
    public static BackgroundReference? FindReference(PackReference pack, MechanicData step, MechanicViewType viewType)
    {
        var isFront = ((step as ViewTypedMechanicData)?.ViewType ?? viewType) == MechanicViewType.Front;
        return BackgroundReference.Find(
            isFront ? pack.FrontBackgroundReferences : pack.BackgroundReferences,
            step.Type
        );
    }

    public void InitPackReferences(PackReference pack) => _pack = pack;

    /// <summary>Loads a step's background, and drops all others but the one that was asked for before.</summary>
    /// <returns>Null after a logged error; the step then runs without one.</returns>
    public async Task<Sprite?> PreloadMechanicBgAsync(
        MechanicData step,
        MechanicViewType viewType,
        CancellationToken token
    )
    {
        if (FindReference(_pack, step, viewType)?.MechanicBg is not { } picture)
        {
            Log.Error(
                $"[GameModel] No BackgroundReference found for mechanic '{step.Type}'. Continuing without background."
            );
            return null;
        }

        if (!_preloadedBgs.ContainsKey(picture.Path) && await DataLoader.LoadAssetAsync(picture, token) is { } loaded)
            _preloadedBgs[picture.Path] = loaded;
        UnloadAllBut(_latestKey, picture.Path);
        _latestKey = picture.Path;
        return _preloadedBgs.GetValueOrDefault(picture.Path);
    }

    public void UnloadAllBackgrounds() => UnloadAllBut();

    private void UnloadAllBut(params string?[] kept)
    {
        foreach (var key in _preloadedBgs.Keys.Except(kept).ToList())
        {
            if (_preloadedBgs.Remove(key!, out var sprite))
                DataLoader.Release(sprite);
        }
    }
}
