using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Data;

/// <summary>
/// The sound tables that a cooking session has loaded. A mechanic's is the <c>sounds.yaml</c> in its folder, and
/// <see cref="MechanicType.None"/> stands for the <see cref="CommonSounds"/>.
/// </summary>
public sealed class MechanicSoundsContainer
{
    private readonly Dictionary<MechanicType, MechanicSounds> _preloadedSounds = [];
    private int _timesEmptied;

    public static string AddressOf(MechanicType type) =>
        type == MechanicType.None ? "sounds/common.yaml" : $"mechanics/{type}/sounds.yaml";

    /// <summary>Does nothing if the table is loaded already, or if the mechanic has none.</summary>
    public async Task PreloadMechanicSoundsAsync(MechanicType type, CancellationToken token = default)
    {
        var address = AddressOf(type);
        if (_preloadedSounds.ContainsKey(type) || !Addresses.Exists(address))
            return;

        var timesEmptied = _timesEmptied;
        if (await DataLoader.LoadAssetAsync<MechanicSounds>(address, token) is not { } table)
            return;

        // If the session has ended meanwhile, nobody would unload the table.
        if (timesEmptied == _timesEmptied)
            _preloadedSounds[type] = table;
        else if (!_preloadedSounds.ContainsKey(type))
            DataLoader.Release(table);
    }

    /// <summary>Null unless the table is loaded.</summary>
    public MechanicSounds? GetMechanicSounds(MechanicType type) => _preloadedSounds.GetValueOrDefault(type);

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
        foreach (var table in _preloadedSounds.Values)
            DataLoader.Release(table);
        _preloadedSounds.Clear();
    }
}
