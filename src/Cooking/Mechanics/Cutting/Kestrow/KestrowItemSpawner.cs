using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// Throws pieces of the step's ingredients up out of the bowl, one at once and then one every while, and keeps the
/// pieces in the order they were thrown. It passes on what they report, and slows them all for the hint.
/// </summary>
public sealed class KestrowItemSpawner(
    KestrowMechanicData data,
    Camera camera,
    Node parent,
    List<Ingredient> ingredients,
    ParticleEmitter? sliceParticlesPrefab
)
{
    /// <summary>A piece in slow motion moves at this share of its speed.</summary>
    public const float s_SLOW_TIME_SCALE = 0.05f;

    /// <summary>In slow motion the waits between throws are this many times as long.</summary>
    public const float s_SLOW_SPAWN_MULTIPLIER = 10;

    /// <summary>Pieces leave from this far below the bowl's place.</summary>
    public const float LaunchDepth = 0.5f;

    private const float ShortestWait = 0.3f;

    private readonly KestrowMechanicData _data = data;
    private readonly Camera _camera = camera;
    private readonly Node _parent = parent;
    private readonly List<Ingredient> _ingredients = ingredients;
    private readonly ParticleEmitter? _sliceParticlesPrefab = sliceParticlesPrefab;
    private readonly List<KestrowItem> _activeItems = [];
    private bool _isSpawning;
    private bool _isSlowMode;
    private float _spawnIntervalMultiplier = 1;
    private CancellationTokenSource? _spawnDelayCts;

    public event Action<KestrowItem>? OnItemSliced;
    public event Action<KestrowItem>? OnHalfLandedInBowl;
    public event Action<KestrowItem>? OnItemFellOff;

    public IReadOnlyList<KestrowItem> ActiveItems => _activeItems;

    public bool IsSpawning => _isSpawning;
    public bool IsSlowMode => _isSlowMode;

    public void StartSpawning()
    {
        _isSpawning = true;
        SpawnLoopAsync().Forget();
    }

    public void StopSpawning()
    {
        _isSpawning = false;
        _spawnDelayCts?.Cancel();
    }

    /// <summary>The oldest piece under the point that is in the air, high enough and not cut yet.</summary>
    public KestrowItem? GetItemAtPosition(Vector3 worldPosition)
    {
        foreach (var item in _activeItems)
        {
            if (!item.IsAlive() || item.IsSliced || !item.ContainsPoint(worldPosition))
                continue;

            if (item.Position.Y >= _data.MinSliceableY)
                return item;

            KestrowLog.Blocked(item.Position.Y, _data.MinSliceableY);
        }
        return null;
    }

    public void SlowDown()
    {
        (_isSlowMode, _spawnIntervalMultiplier) = (true, s_SLOW_SPAWN_MULTIPLIER);
        foreach (var item in _activeItems.Where(static item => item.IsAlive()))
            item.SetTimeScale(s_SLOW_TIME_SCALE);
    }

    /// <summary>Back to speed; a throw that waits out a slow interval comes at once.</summary>
    public void Resume()
    {
        (_isSlowMode, _spawnIntervalMultiplier) = (false, 1);
        _spawnDelayCts?.Cancel();
        foreach (var item in _activeItems.Where(static item => item.IsAlive()))
            item.SetTimeScale(1);
        KestrowLog.Resumed();
    }

    public void CleanupDestroyedItems()
    {
        for (var i = _activeItems.Count - 1; i >= 0; i--)
            if (!_activeItems[i].IsAlive())
                _activeItems.RemoveAt(i);
    }

    /// <summary>Takes every piece and every half off the screen at once.</summary>
    public void DestroyAllItems()
    {
        _isSpawning = false;
        for (var i = _activeItems.Count - 1; i >= 0; i--)
            _activeItems[i].IfAlive()?.Node.DestroyNow();
        _activeItems.Clear();
        KestrowFallingHalf.DestroyAll();
    }

    /// <summary>Lets go of the pieces, which stay where they are.</summary>
    public void Dispose()
    {
        _isSpawning = false;
        _spawnDelayCts?.Cancel();
        _spawnDelayCts?.Dispose();
        _spawnDelayCts = null;
        foreach (var item in _activeItems.Where(static item => item.IsAlive()))
            Unsubscribe(item);
        _activeItems.Clear();
    }

    private async Task SpawnLoopAsync()
    {
        while (_isSpawning)
        {
            SpawnItem();
            var wait = MathF.Max(
                (_data.SpawnInterval + Chance.Between(-_data.SpawnIntervalVariation, _data.SpawnIntervalVariation))
                    * _spawnIntervalMultiplier,
                ShortestWait
            );
            _spawnDelayCts?.Dispose();
            _spawnDelayCts = new CancellationTokenSource();
            if (await Wait.RealSeconds(wait, _spawnDelayCts.Token).WasCancelled())
                KestrowLog.SpawnDelayInterrupted();
        }
    }

    private void SpawnItem()
    {
        if (!_isSpawning || !_parent.IsAlive() || _ingredients.Count == 0)
            return;

        var ingredient = Chance.Pick(_ingredients);
        if (ingredient.Prefabs.Count == 0)
        {
            KestrowLog.NoPrefabs();
            return;
        }

        var template = Chance.Pick(ingredient.Prefabs);
        var spread = _data.BowlHalfWidth * _data.BowlSpawnHorizontalRange;
        var launchPoint = new Vector3(
            _data.BowlShowPosition.X + Chance.Between(-spread, spread),
            _data.BowlShowPosition.Y - LaunchDepth,
            0
        );
        var piece = template.Instantiate(_parent, launchPoint);
        piece.Rotation = 0;
        var item = piece.GetOrAdd<KestrowItem>();
        piece.GetOrAdd<HintableItem>();
        var velocityX = Chance.Between(_data.LaunchVelocityXRange.X, _data.LaunchVelocityXRange.Y);
        var velocityY = Chance.Between(_data.LaunchVelocityYRange.X, _data.LaunchVelocityYRange.Y);
        item.Init(
            _camera,
            new Vector2(velocityX, velocityY),
            _data.Gravity,
            _data.HalfSeparationOffset,
            _data.HalfSeparationSpeed,
            _data.HalvesFallGravity,
            _data.BowlShowPosition.Y,
            _sliceParticlesPrefab
        );
        Subscribe(item);
        if (_isSlowMode)
            item.SetTimeScale(s_SLOW_TIME_SCALE);
        _activeItems.Add(item);
    }

    private void Subscribe(KestrowItem item)
    {
        item.OnSliced += RelaySliced;
        item.OnHalfLandedInBowl += RelayHalfLanded;
        item.OnFellOffScreen += RelayFellOff;
    }

    private void Unsubscribe(KestrowItem item)
    {
        item.OnSliced -= RelaySliced;
        item.OnHalfLandedInBowl -= RelayHalfLanded;
        item.OnFellOffScreen -= RelayFellOff;
    }

    private void RelaySliced(KestrowItem item) => OnItemSliced?.Invoke(item);

    private void RelayHalfLanded(KestrowItem item) => OnHalfLandedInBowl?.Invoke(item);

    private void RelayFellOff(KestrowItem item)
    {
        _activeItems.Remove(item);
        OnItemFellOff?.Invoke(item);
    }
}
