namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Drops that well up on the upper half of a wet item and run down it, a few at a time.</summary>
public sealed partial class WashItem
{
    private const float DropAppearSeconds = 0.2f;
    private const float DropFallShare = 0.7f;
    private const float DropVanishShare = 0.3f;
    private const float NoSpot = 0.00001f;

    [Authored]
    private List<Node> _waterDropPrefabs = [];

    [Authored]
    private int _maxWaterDrops = 3;

    /// <summary>Seconds from one drop to the next while the water touches.</summary>
    [Authored]
    private float _dropSpawnRate = 0.5f;

    /// <summary>How far a drop falls, in heights of the item.</summary>
    [Authored]
    private float _dropFallDistanceMultiplier = 1;

    /// <summary>Units a second.</summary>
    [Authored]
    private float _dropFallSpeed = 2;

    /// <summary>Drops grow in and shrink out; otherwise they fade in and out.</summary>
    [Authored]
    private bool _useScaleAnimation = true;

    private readonly List<Node> _activeWaterDrops = [];
    private CancellationTokenSource? _waterDropsCts;
    private int _currentWaterDrops;

    /// <summary>Its drops that are still there, appearing, running down or vanishing.</summary>
    public IReadOnlyList<Node> WaterDrops => _activeWaterDrops;

    public void StartWaterDrops()
    {
        if (_waterDropPrefabs.Count == 0 || _waterDropsCts is not null)
            return;
        _waterDropsCts = new();
        SpawnWaterDropsAsync(_waterDropsCts.Token).Forget();
    }

    /// <summary>Drops that are on their way run on, unless they are to go at once.</summary>
    public void StopWaterDrops(bool forceImmediate = false)
    {
        _waterDropsCts?.Cancel();
        _waterDropsCts?.Dispose();
        _waterDropsCts = null;
        if (!forceImmediate)
            return;

        for (var i = _activeWaterDrops.Count - 1; i >= 0; i--)
            _activeWaterDrops[i].Destroy();
        _activeWaterDrops.Clear();
    }

    private async Task SpawnWaterDropsAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (_currentWaterDrops < _maxWaterDrops)
                CreateWaterDropAsync().Forget();
            await Wait.Seconds(_dropSpawnRate, token);
        }
    }

    private async Task CreateWaterDropAsync()
    {
        _currentWaterDrops++;
        var template = Chance.Pick(_waterDropPrefabs);
        var spot = GetValidSpawnPosition(template);
        if (spot.Length() < NoSpot)
        {
            _currentWaterDrops--;
            return;
        }

        // Where it wells up it stays, whatever the item does; it is drawn just over the item.
        var drop = template.Instantiate(Node.Root, spot.WithZ(0));
        drop.LocalRotation = 0;
        _activeWaterDrops.Add(drop);
        var look = drop.Require<SpriteRenderer>();
        look.Order = Node.Require<SortingGroup>().Order + 1;
        if (_useScaleAnimation)
            _ = drop.Scale(1, DropAppearSeconds).From(Vector2.Zero);
        else
            _ = look.Fade(1, DropAppearSeconds).From(0);

        var (centre, extent) = ItemBounds();
        var endY = MathF.Max(spot.Y - 2 * extent.Y * _dropFallDistanceMultiplier, centre.Y - extent.Y);
        var seconds = (spot.Y - endY) / _dropFallSpeed;
        _ = drop.MoveY(endY, seconds).Eased(Ease.InQuad);

        await Wait.Seconds(DropFallShare * seconds);
        _currentWaterDrops--;
        if (!drop.IsAlive())
            return;
        Tween vanish = _useScaleAnimation
            ? drop.Scale(0, DropVanishShare * seconds)
            : look.Fade(0, DropVanishShare * seconds);
        _ = vanish.OnComplete(() =>
        {
            _activeWaterDrops.Remove(drop);
            drop.Destroy();
        });
    }

    /// <summary>Somewhere on the item's upper half, half a drop inside its edges.</summary>
    private Vector2 GetValidSpawnPosition(Node template)
    {
        var (centre, extent) = ItemBounds();
        var half = template.Get<SpriteRenderer>()?.Sprite is { } sprite ? sprite.Size / 2 : Vector2.Zero;
        var x = Chance.Between(centre.X - extent.X + half.X, centre.X + extent.X - half.X);
        var y = Chance.Between(centre.Y, centre.Y + extent.Y - half.Y);
        return new(x, y);
    }

    // Its outline's, which fits what the picture shows, inside the square that the picture is drawn in.
    private (Vector2 Centre, Vector2 Extent) ItemBounds()
    {
        var bounds = _polygonCollider?.Bounds ?? _spriteRenderer.Bounds;
        return (bounds.Center, bounds.Size / 2);
    }
}
