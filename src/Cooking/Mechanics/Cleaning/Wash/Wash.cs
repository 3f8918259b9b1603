/*
 * Runs the washing step from muddy pieces to the ending. BeginToCook turns the ingredients into
 * pieces and starts CreateHintAsync, which has SpawnAsync drop them into the sink one by one,
 * enable the sprayer's controller and hand back the items as targets for the drag hint. Each item
 * reports through OnFinishWash to OnItemWashed, and the last one leads to Finish once the closing
 * sound is over. A skip reaches Finish directly. The length of _washItems is the number to wash,
 * so it is set before the first item appears.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>The child sweeps a sprayer over muddy things in the sink. What was made before passes through.</summary>
public sealed class Wash : GameMechanic<WashData, WashSounds>
{
    private const float SecondsBetweenItems = 0.2f;
    private const float SecondsBeforeSprayer = 0.5f;

    [Authored]
    private SpriteRenderer _sinkBoard = null!;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private SinkSprayer _sinkSprayer = null!;

    [Authored]
    private WashItem _washItemPrefab = null!;

    /// <summary>The sprayer's picture, which the hints shake and carry a ghost of.</summary>
    [Authored]
    private HintableItem _sprayerHint = null!;

    [Authored]
    private Node? _tapWash;

    [Authored]
    private float _minSpawnDistance = 1.5f;

    [Authored]
    private int _maxPlacementAttempts = 30;

    [Authored]
    private Vector2 _spawnAreaMin = new(-3.3f, -1.7f);

    [Authored]
    private Vector2 _spawnAreaMax = new(3.3f, 1.3f);

    private WashItem?[] _washItems = [];
    private int _washedIngredients;
    /// <summary>
    /// Null until BeginToCook has accepted the pieces, so a skip or Destroy before that passes over
    /// it.
    /// </summary>
    private TargetController? _targetController;

    /// <summary>All items are in the sink, and the sprayer can be taken.</summary>
    public bool IsReady { get; private set; }

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        AdoptInput();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // One piece for each unit of quantity: quantities 2, 0 and -1 give two pieces. The Max is
        // needed because Repeat throws on a negative count.
        var pieces = ingredients.SelectMany(each => Enumerable.Repeat(each, Math.Max(0, each.Quantity))).ToList();
        if (pieces.Count == 0)
        {
            GiveUp("There is nothing to wash.");
            return;
        }
        if (pieces.Find(piece => piece.ViewCount < WashData.Views) is { } bare)
        {
            GiveUp(WashData.LacksDirt(bare));
            return;
        }

        // Slots stay null until their item is spawned, which is why the loops over them go through
        // OfType.
        _washItems = new WashItem?[pieces.Count];
        _sinkBoard.Sprite = Kitchenware.Sink;
        _sinkSprayer.Initialize(Sounds);
        _targetController = new TargetController(InputController, _sinkSprayer);
        _tapWash?.Active = Data.ShowTap;
        CreateHintAsync(pieces).Forget();
    }

    public override void EndToCook() => WashLog.Ending();

    /// <summary>Its skip is an ending like any other, and writes no line of its own.</summary>
    protected override void LogSkip() { }

    protected override void OnSkip()
    {
        // Must come before the array is emptied, since it finds the items through it; the second
        // unhooking, in Finish, then has nothing to do.
        UnhookItems();
        _washItems = [];
        _targetController?.Disable();
        _sinkSprayer.LetGo();
        Finish();
    }

    public override void Destroy()
    {
        _targetController?.Destroy();
        _sinkSprayer.Destroy();
        foreach (var item in _washItems.OfType<WashItem>())
        {
            // Cleared first, so that nothing an item does while being destroyed can count as a
            // wash.
            item.OnFinishWash = null;
            item.Destroy();
        }
        _washItems = [];
        base.Destroy();
    }

    /// <summary>Spots in the spawn area, each at least the smallest distance from those before it where it can be.</summary>
    public List<Vector3> GenerateNonOverlappingPositions(int count)
    {
        List<Vector3> spots = [];
        // Each spot is checked against the ones already in the list, so the first is taken at
        // once. With no attempts allowed, all land on the origin.
        for (var i = 0; i < count; i++)
            spots.Add(_maxPlacementAttempts < 1 ? Vector3.Zero : SpotApartFrom(spots));
        return spots;
    }

    private Vector3 SpotApartFrom(List<Vector3> taken)
    {
        // Squared to match DistanceSquared: 1.5 becomes 2.25, so a neighbour 1 across and 1 up (2)
        // is too near, while one 1.5 across (2.25) will do.
        var least = _minSpawnDistance * _minSpawnDistance;
        var spot = Vector3.Zero;
        for (var attempt = 0; attempt < _maxPlacementAttempts; attempt++)
        {
            var x = Chance.Between(_spawnAreaMin.X, _spawnAreaMax.X);
            spot = new(x, Chance.Between(_spawnAreaMin.Y, _spawnAreaMax.Y), 0);
            if (taken.TrueForAll(other => Vector3.DistanceSquared(other, spot) >= least))
                break;
        }
        // When no attempt succeeds, this is the last spot tried, although it is too close to
        // another.
        return spot;
    }

    private async Task CreateHintAsync(List<Ingredient> pieces)
    {
        var items = await SpawnAsync(pieces);
        if (IsSkipping)
            return;
        var shake = new ShakeSubjectHint(new([_sprayerHint], Sounds.SprayerShakeSound));
        var drag = new NoReleasePrefabDragHint(new([_sprayerHint, _sinkSprayer], items));
        await Hints.RegisterHintAsync([shake, drag], InputController, MechanicType.None);
    }

    private async Task<List<WashItem>> SpawnAsync(List<Ingredient> pieces)
    {
        var spots = Data.IsRandomizeSpawn ? GenerateNonOverlappingPositions(pieces.Count) : null;
        List<WashItem> targets = [];
        // Skipping is checked on each turn because OnSkip swaps in an empty array, where index i
        // would be out of range.
        for (var i = 0; i < pieces.Count && !IsSkipping; i++)
        {
            var item = _washItems[i] = _washItemPrefab.Instantiate(_itemsContainer);
            if (spots is null)
                item.Initialize(pieces[i], layer: i + 1);
            else
                item.Initialize(pieces[i], layer: i + 1, spots[i]);
            item.OnFinishWash = OnItemWashed;
            targets.Add(item);
            Sounds.IngredientAppearSound.Play(item);
            await Wait.Seconds(SecondsBetweenItems, Token);
        }

        await Wait.Seconds(SecondsBeforeSprayer, Token);
        if (IsSkipping)
            return targets;
        _sinkSprayer.MoveToOriginalPosition();
        Sounds.SprayerAppearSound.Play(_sinkSprayer);
        // Input reaches the sprayer only now, after the last item and the pause. BeginToCook
        // creates the controller before it starts this task, so it is not null here.
        _targetController!.Enable();
        IsReady = true;
        return targets;
    }

    public void OnItemWashed()
    {
        // Counts first, then compares: of three pieces, the first two return here and the third
        // goes on.
        if (++_washedIngredients < _washItems.Length)
            return;

        Common.AllFinishSound.Play(this);
        FinishOnReleaseAsync().Forget();
    }

    private async Task FinishOnReleaseAsync()
    {
        // Waits for the sound to end, not for the finger to lift.
        await Wait.While(() => Common.AllFinishSound.IsPlaying(this), Token);
        Finish();
    }

    private void Finish()
    {
        UnhookItems();
        InvokeEnding();
    }

    private void UnhookItems()
    {
        foreach (var item in _washItems.OfType<WashItem>())
            item.OnFinishWash = null;
    }
}
