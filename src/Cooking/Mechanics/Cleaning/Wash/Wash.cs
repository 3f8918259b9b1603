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

    private readonly List<WashItem> _washItems = [];

    [Authored]
    private SpriteRenderer _sinkBoard = null!;

    /// <summary>The walls of the sink's floor, within which the pieces, the water and the mud all stay.</summary>
    [Authored]
    private Collider _basin = null!;

    /// <summary>How far the floor's drawn corners are rounded off, inside the walls' upright corners.</summary>
    [Authored]
    private float _floorCornerRadius;

    [Authored]
    private SinkSpots _itemsContainer = null!;

    [Authored]
    private SinkSprayer _sinkSprayer = null!;

    [Authored]
    private WashItem _washItemPrefab = null!;

    /// <summary>The sprayer's picture, which the hints shake and carry a ghost of.</summary>
    [Authored]
    private HintableItem _sprayerHint = null!;

    [Authored]
    private Node? _tapWash;

    private TargetController? _targetController;

    /// <summary>All items are in the sink, and the sprayer can be taken.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Where the pieces, the water and the mud stay: the floor as it is drawn.</summary>
    private RoundedRect Floor => new(_basin.Bounds, _floorCornerRadius);

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        var pieces = ingredients.SelectMany(each => Enumerable.Repeat(each, Math.Max(0, each.Quantity))).ToList();
        if (pieces.Count == 0 || pieces.Any(piece => piece.ViewCount == 0))
        {
            GiveUp("There is nothing to wash.");
            return;
        }

        AdoptInput();
        _sinkBoard.Sprite = Kitchenware.Sink;
        _tapWash?.Active = Data.ShowTap;
        _sinkSprayer.Initialize(Sounds, Floor);
        _targetController = new TargetController(InputController, _sinkSprayer);
        InputController.OnHold += PokeItem;
        CookAsync(pieces).Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        IsSkipping = true;
        _targetController?.Disable();
        _sinkSprayer.LetGo();
        InvokeEnding();
    }

    private async Task CookAsync(List<Ingredient> pieces)
    {
        await SpawnAsync(pieces);
        if (IsSkipping)
            return;

        BringSprayer();
        await Wait.While(() => _washItems.Exists(static item => !item.IsWashed), Token);
        Hints.DisableAllHints();
        Common.AllFinishSound.Play(this);
        await Wait.While(() => Common.AllFinishSound.IsPlaying(this), Token);
        InvokeEnding();
    }

    private async Task SpawnAsync(List<Ingredient> pieces)
    {
        List<Vector2> spots = [];
        foreach (var piece in pieces)
        {
            spots.Add(Data.IsRandomizeSpawn ? _itemsContainer.ApartFrom(spots) : _itemsContainer.Anywhere());
            var item = _washItemPrefab.Instantiate(_itemsContainer.Node);
            item.Initialize(piece, layer: spots.Count, spots[^1], _itemsContainer.ItemSize(pieces.Count));
            item.KeepWithin(Floor);
            _washItems.Add(item);
            Sounds.IngredientAppearSound.Play(item);
            await Wait.Seconds(SecondsBetweenItems, Token);
        }
        await Wait.Seconds(SecondsBeforeSprayer, Token);
    }

    private void BringSprayer()
    {
        _sinkSprayer.MoveToOriginalPosition();
        Sounds.SprayerAppearSound.Play(_sinkSprayer);
        _targetController!.Enable();
        IsReady = true;
        OfferHints(
            new ShakeSubjectHint(new([_sprayerHint], Sounds.SprayerShakeSound)),
            new NoReleasePrefabDragHint(new([_sprayerHint, _sinkSprayer], _washItems))
        );
    }

    private void PokeItem(Vector2 screenPoint)
    {
        if (Colliders.At(Camera.Main.ScreenToWorld(screenPoint).XY)?.Node.Get<WashItem>() is { } item)
            item.Poke();
    }
}
