/*
 * Fills the bowl with physics cubes. Initialize comes first: it takes the tuning, the templates
 * and the bowl's points, and switches off collisions between kinds. SpawnAllCubesAsync then builds
 * a shuffled pool and launches one cube per interval, adding each to _spawnedCubes. FreezeAllCubes
 * and ClearAllCubes work through that list, so freezing has to come before
 * ReparentContainerToBowl, which empties it. The layer pairs that were switched off stay recorded
 * in _ignoredLayers until RestoreLayerCollisions undoes them.
 */
namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// Shoots the ice cubes out of the pack's opening at the bowl, one at a time and in a shuffled order of their kinds,
/// and later freezes them where they lie. Kinds on different layers pass through each other; that lasts as long as
/// the spawner.
/// </summary>
public sealed class IceCubeSpawner : Component
{
    private const float ZInContainer = -0.02f;
    private const float LeastSpeedFactor = 0.85f;
    private const float MostSpeedFactor = 1.15f;
    /// <summary>
    /// At or below this distance there is no usable aim: normalizing a zero vector would give NaN.
    /// </summary>
    private const float LeastAimDistance = 0.00001f;

    [Authored]
    private Node? _spawnPoint;

    private OpenPackIceMechanicData _config = new();
    private List<Node> _iceCubePrefabs = [];
    private IceCubeBowl? _bowl;
    private Node? _targetPoint;
    private Node? _iceCubeContainer;
    private readonly List<Node> _spawnedCubes = [];
    /// <summary>
    /// Pairs that this spawner switched off, smaller layer first, so that (3, 5) and (5, 3) count
    /// as one.
    /// </summary>
    private readonly List<(int A, int B)> _ignoredLayers = [];

    /// <summary>The cubes that it still owns, in the order they were made.</summary>
    public IReadOnlyList<Node> SpawnedCubes => _spawnedCubes;

    public Node? SpawnPoint => _spawnPoint.IfAlive();

    /// <summary>What each cube sounds like when it knocks into something.</summary>
    public SoundEvent? HitSound { get; set; }

    /// <summary>
    /// Without a bowl the two points keep their earlier values; on a first call these are null, and
    /// SpawnAllCubesAsync then logs and returns.
    /// </summary>
    public void Initialize(OpenPackIceMechanicData config, List<Node> iceCubePrefabs, IceCubeBowl? bowlInstance)
    {
        (_config, _iceCubePrefabs, _bowl) = (config, iceCubePrefabs, bowlInstance);
        if (bowlInstance is not null)
            (_targetPoint, _iceCubeContainer) = (bowlInstance.TargetPoint, bowlInstance.IceCubeContainer);
        SetupLayerCollisions();
    }

    public async Task SpawnAllCubesAsync(CancellationToken token)
    {
        if (SpawnPoint is null || _targetPoint.IfAlive() is null)
        {
            OpenPackIceLog.SpawnerMissingReferences();
            return;
        }
        if (_config.IceCubeTypes.Count == 0)
        {
            OpenPackIceLog.NoCubeTypes();
            return;
        }

        // Aimed once for the whole pour; SpawnSingleCube varies it for each cube, but reads the
        // spawn point's position anew.
        var baseDirection = GetPourDirection();
        var pool = BuildPool();
        // Shuffles from the end: each round swaps a random slot into slot n - 1, which later
        // rounds leave alone. With 3 cubes, n = 3 settles slot 2, and n = 2 settles slots 1 and 0.
        for (var n = pool.Count; n >= 2; n--)
        {
            var r = Chance.Between(0, n);
            (pool[r], pool[n - 1]) = (pool[n - 1], pool[r]);
        }
        for (var i = 0; i < pool.Count; i++)
        {
            token.ThrowIfCancellationRequested();
            SpawnSingleCube(baseDirection, pool[i].Kind, pool[i].Template);
            // The last cube has no wait after it: 20 cubes take 19 intervals.
            if (i < pool.Count - 1)
                await Wait.Seconds(_config.SpawnInterval, token);
        }
        OpenPackIceLog.AllCubesSpawned(pool.Count);
    }

    public void FreezeAllCubes()
    {
        foreach (var cube in _spawnedCubes.Where(cube => cube.IsAlive()))
        {
            if (cube.Get<RigidBody>() is { } body)
            {
                (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
                // A static body no longer answers to gravity or knocks, so the cube stays put even
                // with its collider off.
                body.Kind = BodyKind.Static;
            }
            cube.Get<Collider>()?.Enabled = false;
        }
        OpenPackIceLog.CubesFrozen(_spawnedCubes.Count);
    }

    /// <summary>The cubes go with the bowl, and are no longer the spawner's to clear.</summary>
    public void ReparentContainerToBowl()
    {
        if (_iceCubeContainer.IfAlive() is not { } container || _bowl.IfAlive() is not { } bowl)
            return;

        container.SetParent(bowl.Node, keepWorld: true);
        _spawnedCubes.Clear();
        OpenPackIceLog.ContainerReparented(bowl.Node.Name);
    }

    public void ClearAllCubes()
    {
        foreach (var cube in _spawnedCubes.Where(cube => cube.IsAlive()))
            cube.Destroy();
        _spawnedCubes.Clear();
    }

    public Node? GetBowlObject() => _bowl.IfAlive()?.Node;

    /// <summary>Lets the kinds meet again, as they did before the step.</summary>
    public void RestoreLayerCollisions()
    {
        foreach (var (a, b) in _ignoredLayers)
            Colliders.IgnoreLayers(a, b, ignore: false);
        // Emptied so that a second call does nothing: the step's Destroy calls this, and OnDestroy
        // calls it again.
        _ignoredLayers.Clear();
    }

    /// <summary>Straight down without both points; nowhere when they coincide.</summary>
    public Vector2 GetPourDirection()
    {
        if (SpawnPoint is not { } from || _targetPoint.IfAlive() is not { } to)
            return -Vector2.UnitY;

        // From (0, 3) to (3, -1) the way is (3, -4), of length 5, which gives (0.6, -0.8). A zero
        // result stays zero through spread and speed, so the cubes then start without velocity.
        var way = to.XY - from.XY;
        return way.Length() <= LeastAimDistance ? Vector2.Zero : Vector2.Normalize(way);
    }

    /// <summary>
    /// Positive angles turn counterclockwise; the factor is pi / 180. (0, -1) turned by 90 degrees
    /// becomes (1, 0).
    /// </summary>
    public static Vector2 RotateVector2(Vector2 v, float angleDegrees)
    {
        var a = angleDegrees * 0.017453292f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    protected override void OnDestroy() => RestoreLayerCollisions();

    /// <summary>
    /// One entry per cube to pour: counts of 2 and 3 give a pool of 5. A kind without a template of
    /// its index is logged and left out, and the others still pour.
    /// </summary>
    private List<(IceCubeTypeConfig Kind, Node Template)> BuildPool()
    {
        List<(IceCubeTypeConfig, Node)> pool = [];
        for (var k = 0; k < _config.IceCubeTypes.Count; k++)
        {
            if (k >= _iceCubePrefabs.Count || _iceCubePrefabs[k] is not { } template)
            {
                OpenPackIceLog.KindWithoutPrefab(k);
                continue;
            }
            pool.AddRange(Enumerable.Repeat((_config.IceCubeTypes[k], template), _config.IceCubeTypes[k].SpawnCount));
        }
        return pool;
    }

    private void SpawnSingleCube(Vector2 baseDirection, IceCubeTypeConfig typeConfig, Node template)
    {
        var spread = _config.SpawnPositionRandomness;
        var (dx, dy) = (Chance.Between(-spread, spread), Chance.Between(-spread, spread));
        var position = SpawnPoint!.Position + new Vector3(dx, dy, 0);
        var cube = template.Instantiate(_iceCubeContainer.IfAlive() ?? Node, position);
        cube.Rotation = 0;
        cube.LocalPosition = cube.LocalPosition with { Z = ZInContainer };
        cube.Layer = typeConfig.PhysicsLayer;
        cube.Name = $"IceCube_{_spawnedCubes.Count}";
        // Listed before the launch, so that a cube without an IceCube component is still frozen
        // and cleared with the rest.
        _spawnedCubes.Add(cube);

        var direction = RotateVector2(baseDirection, Chance.Between(-_config.SpreadAngle, _config.SpreadAngle));
        // A LaunchForce of 10 gives speeds between 8.5 and 11.5.
        var speed = _config.LaunchForce * Chance.Between(LeastSpeedFactor, MostSpeedFactor);
        if (cube.Get<IceCube>() is { } ice)
        {
            ice.SetHitSound(HitSound);
            ice.Launch(direction * speed, _config);
        }
        else
            OpenPackIceLog.PrefabWithoutIceCube();
    }

    private void SetupLayerCollisions()
    {
        var kinds = _config.IceCubeTypes;
        for (var i = 0; i < kinds.Count; i++)
        {
            for (var j = i + 1; j < kinds.Count; j++)
            {
                var (a, b) = (kinds[i].PhysicsLayer, kinds[j].PhysicsLayer);
                // Layer 0 opts a kind out, and kinds sharing a layer still collide. The lookup
                // skips a pair already recorded, as when several kinds use the same two layers.
                if (a == 0 || b == 0 || a == b || _ignoredLayers.Contains((Math.Min(a, b), Math.Max(a, b))))
                    continue;

                Colliders.IgnoreLayers(a, b);
                _ignoredLayers.Add((Math.Min(a, b), Math.Max(a, b)));
            }
        }
    }
}
