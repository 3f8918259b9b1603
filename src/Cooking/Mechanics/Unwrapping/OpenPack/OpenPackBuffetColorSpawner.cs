using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// Puts under itself the decoration of the colour that the child's buffet mix came out, once: whichever of being
/// handed the dish's choices and being enabled comes first with them.
/// </summary>
public sealed class OpenPackBuffetColorSpawner : Component, ISessionDataConsumer
{
    [Authored]
    private List<BuffetColorPrefabEntry> _colorPrefabs = [];

    /// <summary>For a decoration that no step hands the dish's choices to.</summary>
    [Authored]
    private MechanicSessionData? _sessionDataFallback;

    [Authored]
    private CustomZPositioner? _positioner;

    private MechanicSessionData? _sessionData;

    public Node? SpawnedInstance { get; private set; }

    public void InjectSessionData(MechanicSessionData sessionData)
    {
        _sessionData = sessionData;
        if (IsRunning && SpawnedInstance is null)
            TrySpawn();
    }

    protected override void OnEnable()
    {
        if (SpawnedInstance is not null)
            return;

        if (_sessionData is null && _sessionDataFallback is not null)
        {
            _sessionData = _sessionDataFallback;
            OpenPackBuffetColorSpawnerLog.UsingFallback();
        }
        if (_sessionData is null)
        {
            OpenPackBuffetColorSpawnerLog.NoSessionData();
            return;
        }
        TrySpawn();
    }

    protected override void OnDestroy() => SpawnedInstance?.Destroy();

    private void TrySpawn()
    {
        var color = _sessionData!.SelectedBuffetColor;
        if (color == BuffetResultColor.None)
        {
            OpenPackBuffetColorSpawnerLog.ColorIsNone();
            return;
        }
        if (GetPrefabForColor(color) is not { } prefab)
        {
            OpenPackBuffetColorSpawnerLog.NoPrefab(color);
            return;
        }

        SpawnedInstance = prefab.Instantiate(Node, prefab.Position);
        SpawnedInstance.Rotation = prefab.Rotation;
        _positioner?.Apply();
        OpenPackBuffetColorSpawnerLog.Instantiated(color, prefab.Position);
    }

    private Node? GetPrefabForColor(BuffetResultColor color) =>
        _colorPrefabs.FirstOrDefault(entry => entry.Color == color)?.Prefab;
}
