using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>Holds the backgrounds of the running step and the next one, and no others.</summary>
public sealed class GameModel : Component
{
    private readonly Dictionary<string, Sprite> _preloadedBgs = [];
    private List<BackgroundReference> _backgroundReferences = [];
    private List<BackgroundReference> _frontBackgroundReferences = [];

    /// <summary>The entry that serves a step, if the pack has one.</summary>
    /// <param name="viewType">The template's, which holds unless the record has one of its own.</param>
    public static BackgroundReference? FindReference(
        PackReference pack,
        MechanicData step,
        MechanicViewType viewType
    ) => FindIn(pack.BackgroundReferences, pack.FrontBackgroundReferences, step, viewType);

    public void InitPackReferences(PackReference packRef)
    {
        _backgroundReferences = [.. packRef.BackgroundReferences];
        _frontBackgroundReferences = [.. packRef.FrontBackgroundReferences];
    }

    /// <summary>Loads the next step's background, and lets go of all others but the running step's.</summary>
    public async Task PreloadMechanicBgAsync(
        MechanicData currentMechData,
        MechanicData nextMechData,
        MechanicViewType currentMechPrefabViewType,
        MechanicViewType nextMechPrefabViewType,
        CancellationToken token
    )
    {
        if (FindReference(nextMechData, nextMechPrefabViewType) is not { } next)
        {
            Log.Error(
                $"[GameModel] Background reference is missing for mechanic '{nextMechData.Type}'. "
                    + "Add a BackgroundReference entry in the PackReference SO for this mechanic type. Continuing without background."
            );
            return;
        }

        var key = KeyOf(next);
        Log.Debug(
            $"------- PRELOAD mechType: {nextMechData.Type} asset: {AssetSizes.SubObjectOf(key)} [{AssetSizes.KilobytesOf(key):F1}KB]"
        );
        if (!_preloadedBgs.ContainsKey(key) && await DataLoader.LoadAssetAsync(next.MechanicBg, token) is { } sprite)
            _preloadedBgs[key] = sprite;

        var current = FindReference(currentMechData, currentMechPrefabViewType);
        UnloadAllBut(current is null ? [key] : [KeyOf(current), key]);
    }

    /// <summary>Null, with a warning, when the step has no background or it was not preloaded.</summary>
    public Sprite? GetMechanicBg(MechanicData mechData, MechanicViewType mechPrefabViewType)
    {
        if (FindReference(mechData, mechPrefabViewType) is not { } reference)
        {
            Log.Warning($"[GameModel] No background for mechanic '{mechData.Type}'. Using null background.");
            return null;
        }
        if (_preloadedBgs.GetValueOrDefault(KeyOf(reference)) is { } sprite)
            return sprite;

        Log.Warning($"[GameModel] Background not preloaded for mechanic '{mechData.Type}'. Using null background.");
        return null;
    }

    public void UnloadAllBackgrounds()
    {
        UnloadAllBut([]);
        _backgroundReferences.Clear();
    }

    private static BackgroundReference? FindIn(
        List<BackgroundReference> top,
        List<BackgroundReference> front,
        MechanicData step,
        MechanicViewType viewType
    )
    {
        return BackgroundReference.Find(IsFront(step, viewType) ? front : top, step.Type);
    }

    /// <summary>Whether a step takes its background from the front list: the record's view, else the template's.</summary>
    public static bool IsFront(MechanicData step, MechanicViewType viewType) =>
        ((step as ViewTypedMechanicData)?.ViewType ?? viewType) == MechanicViewType.Front;

    /// <summary>The asset's path, which names the picture within its file too.</summary>
    private static string KeyOf(BackgroundReference reference) => reference.MechanicBg.Path;

    private BackgroundReference? FindReference(MechanicData step, MechanicViewType viewType)
    {
        if (FindIn(_backgroundReferences, _frontBackgroundReferences, step, viewType) is { } reference)
            return reference;

        Log.Error(
            $"[GameModel] No BackgroundReference found for mechanic '{step.Type}'. "
                + "Add it to the PackReference SO's BackgroundReferences list. Game will continue without background."
        );
        return null;
    }

    private void UnloadAllBut(string[] kept)
    {
        foreach (var key in _preloadedBgs.Keys.Except(kept).ToList())
        {
            Log.Debug("------- UNLOAD asset: " + key + " ");
            DataLoader.Release(_preloadedBgs[key]);
            _preloadedBgs.Remove(key);
        }
    }
}
