using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Data;

/// <summary>
/// Knows where each kind of step has its sound table, and keeps the tables that the cooking session has loaded. The
/// tables belong to the container, which outlives the scenes, so each session empties it when it ends. A table that
/// could not be loaded is kept as none, and a kind of step is loaded again only once it has been unloaded.
/// </summary>
public sealed class MechanicSoundsContainer : DataAsset
{
    [Authored]
    private List<MechanicSoundsTuple>? _mechanicSounds;

    private readonly Dictionary<MechanicType, MechanicSounds?> _preloadedSounds = [];
    private int _timesEmptied;

    /// <summary>The entries as authored; of two for one kind of step, the first is used.</summary>
    public IReadOnlyList<MechanicSoundsTuple> MechanicSounds => _mechanicSounds ?? [];

    /// <summary>For authoring: lists one more table.</summary>
    public void AddMechanicSoundEntry(MechanicSoundsTuple entry) => (_mechanicSounds ??= []).Add(entry);

    public async Task PreloadMechanicSoundsAsync(MechanicType type, CancellationToken token = default)
    {
        if (_preloadedSounds.ContainsKey(type))
            return;

        if (_mechanicSounds?.Find(entry => entry.Type == type) is not { } entry)
        {
            Log.Warning($"[MechanicSoundsContainer] No sound table is listed for {type}");
            return;
        }

        var timesEmptied = _timesEmptied;
        var table = await DataLoader.LoadAssetAsync(entry.MechanicSoundsRef, token);

        // A table that arrives after its session has ended would be unloaded by nobody.
        if (timesEmptied == _timesEmptied)
            _preloadedSounds.TryAdd(type, table);
        else if (!_preloadedSounds.ContainsValue(table))
            DataLoader.Release(table);
    }

    /// <summary>None unless the table is loaded.</summary>
    public MechanicSounds? GetMechanicSounds(MechanicType type) => _preloadedSounds.GetValueOrDefault(type);

    /// <summary>None also for a table of another class.</summary>
    public T? GetMechanicSounds<T>(MechanicType type)
        where T : MechanicSounds => GetMechanicSounds(type) as T;

    public void UnloadMechanicSounds(MechanicType type)
    {
        if (_preloadedSounds.Remove(type, out var table))
            DataLoader.Release(table);
    }

    /// <summary>Also drops the tables that are still on their way.</summary>
    public void UnloadAllSounds()
    {
        _timesEmptied++;
        foreach (var type in _preloadedSounds.Keys.ToArray())
            UnloadMechanicSounds(type);
        _preloadedSounds.Clear();
    }
}
