/*
 * Keeps a fixed pool of slice sprites and animates one per call from the cut to the pile. Init
 * must come first, as it sizes the pool from the record and picks each entry's sprite; SpawnSlice
 * then takes the entry at the caller's index, poses it, works out a landing place and starts the
 * tweens. Cleanup hides the slices but keeps the pool, so a later Init of the same size can use it
 * again.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The slices: a pool made ready for the whole step, from which each cut pops one out where the product is and drops
/// it onto the pile, a little to one side, turned, and each a little higher than the one before.
/// </summary>
public sealed class SlicerPadSliceSpawner : Component
{
    public const float FALLBACK_STACK_DISTANCE = 2;

    /// <summary>Where the slices land; without one, a little below where they are cut.</summary>
    [Authored]
    private Node? _sliceContainer;

    /// <summary>Where the slices start, in place of the product.</summary>
    [Authored]
    private Node? _customSpawnPoint;

    [Authored]
    private SpriteRenderer? _sliceTemplate;

    private SlicerPadData _data = new();
    private Sprite? _sliceSprite;
    private Sprite[]? _sliceSprites;
    private Node? _product;
    private SlicerPadSounds? _sounds;
    private SpriteRenderer[]? _pool;

    public IReadOnlyList<SpriteRenderer> Pool => _pool ?? [];
    public Node? SliceContainer => _sliceContainer;

    public void Init(SlicerPadData data, SlicerPadSounds? sounds, Sprite? sliceSprite, Node? product)
    {
        (_data, _sounds, _sliceSprite, _product) = (data, sounds, sliceSprite, product);
        // An empty holder counts as none, so PickSprite falls back to the single slice sprite and
        // never draws from an empty array.
        _sliceSprites = data.SliceSprites is { Sprites.Length: > 0 } holder ? holder.Sprites : null;
        if (_sliceContainer is null)
            SlicerPadLog.NoSliceContainer();
        WarmUpPool(data.RequiredCycles * Math.Max(data.ParticlesPerSlice, 1));
    }

    /// <summary>
    /// Each index stands for one pool entry and also sets its sorting order and height in the pile,
    /// so callers should count up from zero. An index outside the pool is logged and skipped; a
    /// destroyed entry is skipped silently.
    /// </summary>
    public void SpawnSlice(int index)
    {
        if (_pool is null || index < 0 || index >= _pool.Length)
        {
            SlicerPadLog.SliceOutOfRange();
            return;
        }
        if (_pool[index].IfAlive() is not { } slice)
            return;

        var spawn = ApplySpawnPose(slice, index);
        GetTargetPose(index, spawn, out var target, out var turn);
        PlaySpawnAnimation(slice.Node, target, turn);
    }

    public void Cleanup()
    {
        foreach (var slice in Pool)
        {
            if (slice.IfAlive() is not { } live)
                continue;

            live.Node.KillTweens();
            live.Node.Active = false;
            live.Node.LocalScale = Vector2.Zero;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var slice in Pool)
            slice.IfAlive()?.Node.KillTweens();
    }

    private void WarmUpPool(int size)
    {
        // Entries are rebuilt only when the size changes or no pool exists yet; either way the
        // loop below hides them and gives each a sprite anew.
        if (_pool?.Length != size)
        {
            foreach (var old in Pool)
            {
                old.IfAlive()?.Node.KillTweens();
                old.IfAlive()?.Node.Destroy();
            }
            _pool = [.. Enumerable.Range(0, size).Select(_ => CreatePoolEntry())];
        }
        foreach (var entry in _pool)
        {
            entry.Sprite = PickSprite();
            (entry.Node.Active, entry.Node.LocalScale, entry.Node.LocalRotation) = (false, Vector2.Zero, 0);
        }
    }

    private SpriteRenderer CreatePoolEntry()
    {
        if (_sliceTemplate is not null)
        {
            var copy = _sliceTemplate.Instantiate(Node);
            copy.Node.Active = false;
            return copy;
        }

        SlicerPadLog.NoSliceTemplate();
        var slice = new Node("Slice", Node) { Active = false };
        return slice.Add<SpriteRenderer>();
    }

    private Sprite? PickSprite() => _sliceSprites is { } sprites ? Chance.Pick(sprites) : _sliceSprite;

    private Vector3 ApplySpawnPose(SpriteRenderer slice, int index)
    {
        var node = slice.Node;
        node.LocalScale = Vector2.Zero;
        node.Rotation = _customSpawnPoint?.Rotation ?? 0;
        // The custom point wins over the product, and this spawner's own node is the last resort.
        var origin = _customSpawnPoint ?? _product ?? Node;
        var position =
            origin.Position + new Vector3(Chance.Between(-_data.SliceSpawnXJitter, _data.SliceSpawnXJitter), 0, 0);
        node.Position = position;
        // Later slices get a higher order: with a base of 5, the first has 5 and the fifth 9.
        slice.Order = index + _data.SliceBaseSortingOrder;
        node.Active = true;
        return position;
    }

    private void GetTargetPose(int index, Vector3 spawn, out Vector3 target, out float turn)
    {
        var exact = _data.ExactSlices;
        // A fixed offset gives the place in X and Y and the turn in Z, and is not added to the
        // container's position. Slices beyond the end of the list land at random places like the
        // rest.
        if (exact.UseCustomSlices && index < exact.Offsets.Count)
        {
            var offset = exact.Offsets[index];
            target = new Vector3(offset.X, offset.Y, _sliceContainer?.Position.Z ?? spawn.Z);
            turn = offset.Z;
            return;
        }

        var jitter = _data.SliceTargetJitter;
        var jx = Chance.Between(-jitter.X, jitter.X);
        // Zero at the middle of the pile and 1 at its side; a spread of zero counts as the middle,
        // which avoids dividing by zero.
        var edge = jitter.X > 0 ? MathF.Min(MathF.Abs(jx) / jitter.X, 1) : 0;
        var jy = Chance.Between(-jitter.Y, jitter.Y);
        turn = Chance.Between(-_data.SliceRotationRange, _data.SliceRotationRange);
        var pile = _sliceContainer?.Position ?? spawn - new Vector3(0, FALLBACK_STACK_DISTANCE, 0);
        // The height falls off as a parabola. With a spread of 0.5 and jx of 0.25, edge is 0.5 and
        // the dome gives 0.35 * 0.75 = 0.2625; the third slice adds 2 * 0.12 = 0.24 for its place
        // in the stack.
        var dome = _data.SliceDomeHeight * (1 - edge * edge);
        target = new Vector3(pile.X + jx, pile.Y + dome + jy + _data.SliceStackOffset * index, pile.Z);
    }

    /// <summary>
    /// Pop, turn and fall start together, so with the default times the slice reaches full size
    /// after 0.1 s of a 0.45 s fall. The sound waits for the whole sequence and so marks the
    /// landing.
    /// </summary>
    private void PlaySpawnAnimation(Node slice, Vector3 target, float turn)
    {
        new Sequence(slice)
            .Then(slice.Scale(1, _data.SlicePopDuration).Eased(Ease.OutBack))
            .With(slice.Rotate(turn, _data.SliceFallDuration))
            .With(slice.Move(target, _data.SliceFallDuration).Eased(Ease.OutQuart))
            .OnComplete(() => _sounds?.SliceFallingSound.Play(slice));
    }
}
