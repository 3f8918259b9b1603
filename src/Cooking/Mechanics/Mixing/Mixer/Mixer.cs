using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The child drops loose pieces into a bowl, with as many fingers as they like, and then whisks them through three
/// pictures. The input is handed on without its top layer, and the mixture is not.
/// </summary>
public sealed partial class Mixer : GameMechanic<MixerData, MixerSounds>
{
    private const string AnyType = "none";
    private const int Columns = 2;
    private const float SpawnPause = 0.1f;
    private const float SpawnScatter = 0.15f;
    private const float GrabRadius = 1.6f;
    private const float BowlSquash = 0.03f;
    private const float BowlSquashSeconds = 0.3f;

    private readonly List<MixerItem> _looseItems = [];
    private readonly Dictionary<int, (MixerItem Item, Vector2 Grip)> _currentItems = [];

    /// <summary>The pieces are spread over this much, around their container.</summary>
    [Authored]
    private Vector2 _spawnArea;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private SpriteRenderer _tray = null!;

    [Authored]
    private SpriteRenderer _vesselSkin = null!;

    [Authored]
    private MixerItem _itemPrefab = null!;

    [Authored]
    private ParticleEmitter _landingPuff = null!;

    private Node _slots = null!;
    private float _wellRadius;
    private int _piecesLeft;

    /// <summary>The vessel with all that lies in it.</summary>
    [Authored]
    public Node Bowl { get; private set; } = null!;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        var pieces = ingredients
            .Where(entry => entry.ViewCount > 0)
            .SelectMany(entry => Enumerable.Repeat(entry, Math.Max(entry.Quantity, 1)))
            .ToList();
        if (pieces.Count == 0 || Data.Well is null || Data.Slots is null)
        {
            GiveUp("It needs pieces, a vessel and slots.");
            return;
        }

        (_piecesLeft, _wellRadius, _tray.Sprite) = (pieces.Count, Data.Well.Radius, Kitchenware.Tray);
        _slots = Data.Slots.Instantiate(_slotsContainer);
        ShowVessel();
        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDrag;
        InputController.OnReleaseTouch += OnRelease;
        CreateIngredientsAsync(pieces).Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        IsSkipping = true;
        InvokeEnding();
    }

    private void ShowVessel()
    {
        _vesselSkin.Sprite = Data.Vessel?.Get<SpriteRenderer>()?.Sprite;
        _vesselSkin.Node.Rotation = _vesselSkin.Sprite?.Name.Contains("pan") is true ? 0 : 90;

        AdoptInput();
        Result.GetCurrentVessel()?.Active = false;
        if (Data.InputCanvas is { } canvas)
            Result.AddLayer(canvas).Order = 1;
        Result.Node.SetParent(Bowl);
        (Result.Node.XY, Result.Node.Active) = (Bowl.XY, true);
    }

    private async Task CreateIngredientsAsync(List<Ingredient> pieces)
    {
        Sounds.AppearSound.Play(this);
        foreach (var (index, ingredient) in pieces.Index())
        {
            var item = _itemPrefab.Instantiate(_itemsContainer);
            item.Node.LocalXY = PlaceOf(index, pieces.Count) + Chance.InUnitCircle * SpawnScatter;
            item.Init(ingredient);
            _looseItems.Add(item);
            await Wait.Seconds(SpawnPause, Token);
        }
        if (_looseItems.Count > 0)
            OfferHints(Hint.Drag(_looseItems.Select(item => item.Node), to: Bowl, isDismissible: false));
    }

    private Vector2 PlaceOf(int index, int count)
    {
        var (row, rows) = (index / Columns, (count + Columns - 1) / Columns);
        var inRow = Math.Min(Columns, count - row * Columns);
        return _spawnArea * new Vector2((index % Columns + 0.5f) / inRow - 0.5f, 0.5f - (row + 0.5f) / rows);
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        float Remoteness(MixerItem piece) => Vector2.Distance(piece.Position, touch);
        if (
            _looseItems.Where(piece => piece.IsLoose && Remoteness(piece) <= GrabRadius).MinBy(Remoteness)
            is not { } item
        )
            return;

        item.TapHandler();
        _currentItems[finger] = (item, touch - item.Position);
        Sounds.TapSound.Play(item);
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        if (_currentItems.TryGetValue(finger, out var held))
            held.Item.Node.XY = Camera.Main.ScreenToWorld(screen).XY - held.Grip;
    }

    private void OnRelease(Vector2 screen, int finger)
    {
        if (!_currentItems.Remove(finger, out var held))
            return;

        if (Vector2.Distance(held.Item.Position, Bowl.XY) <= _wellRadius + held.Item.Radius)
        {
            Accept(held.Item);
            return;
        }

        Sounds.IngredientReleaseSound.Play(held.Item);
        held.Item.MoveBack();
    }

    private void Accept(MixerItem item)
    {
        var slot = GetClosestSlotOfType(item.Position, item.Type) ?? GetClosestSlotOfType(item.Position, AnyType);
        slot?.Disable();
        if (slot is null)
            item.Node.Destroy();
        else
            item.MoveTo(slot, () => Land(slot));

        _looseItems.Remove(item);
        Sounds.IngredientDropSound.Play(this);
        ReportCorrect();
        if (--_piecesLeft == 0)
            WhiskAsync().Forget();
    }

    private Slot? GetClosestSlotOfType(Vector2 position, string type) =>
        _slots
            .GetAllInChildren<Slot>()
            .Where(slot => slot.IsEnabled && slot.SlotType == type)
            .MinBy(slot => Vector2.Distance(slot.Node.XY, position));

    private void Land(Slot slot)
    {
        _landingPuff.Spawn(slot.Node.Position);
        _vesselSkin.Node.CompleteTweens();
        _vesselSkin.Node.PunchScale(BowlSquash, BowlSquashSeconds);
    }
}
