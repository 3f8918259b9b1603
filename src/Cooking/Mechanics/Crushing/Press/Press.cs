using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The child squashes fruit on the board, with a tap for each and as many fingers as it likes.</summary>
public sealed class Press : GameMechanic<PressData, PressSounds>
{
    private const float PopSeconds = 0.2f;
    private const float PopPause = 0.1f;
    private const float Scatter = 0.15f;
    private const int MostInOneRow = 3;

    private readonly List<PressItem> _items = [];

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private int _maxIngredientsCount;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private PressItem _itemPrefab = null!;

    /// <summary>The part of the board that the items share.</summary>
    [Authored]
    private Vector2 _spawnArea;

    [Authored]
    private ParticleEmitter _juice = null!;

    private int _unpressed;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        AdoptInput();
        Result.GetCurrentVessel()?.Active = false;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _board.Sprite = Kitchenware.CuttingBoard;
        var dealt = Deal(ingredients);
        _unpressed = dealt.Count;
        if (_unpressed == 0)
        {
            GiveUp("There is nothing to squash.");
            return;
        }

        InputController.OnHoldTouch += OnHold;
        CreateIngredientsAsync(dealt).Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        IsSkipping = true;
        InvokeEnding();
    }

    // Every kind appears at least once, even when the board is already full.
    private List<Ingredient> Deal(List<Ingredient> ingredients)
    {
        var dealt = new List<Ingredient>();
        foreach (var kind in ingredients.Where(entry => entry is { ViewCount: > 1, Quantity: > 0 }))
            dealt.AddRange(Enumerable.Repeat(kind, Math.Clamp(_maxIngredientsCount - dealt.Count, 1, kind.Quantity)));
        Collections.Shuffle(dealt);
        return dealt;
    }

    private async Task CreateIngredientsAsync(List<Ingredient> dealt)
    {
        Sounds.IngredientsAppearSound.Play(this);
        var columns = dealt.Count <= MostInOneRow ? dealt.Count : (dealt.Count + 1) / 2;
        var pitch = _spawnArea / new Vector2(columns, 2);
        foreach (var (index, ingredient) in dealt.Index())
        {
            var item = _itemPrefab.Instantiate(_itemsContainer);
            item.Node.LocalXY = Rows.Place(index, dealt.Count, columns, pitch) + Chance.InUnitCircle * Scatter;
            item.Init(ingredient);
            _ = item.Node.Scale(1, PopSeconds).From(0).Eased(Ease.OutBack);
            _items.Add(item);
            await Wait.Seconds(PopSeconds + PopPause, Token);
        }
        if (_unpressed > 0 && !HasEnded)
            OfferHints(new ScaleInRandomOrderHint(new(_items)), new TapHint(new(_items)));
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        var touched = _items.Where(item => item.Contains(touch));
        if (touched.MinBy(item => (!item.CanPress, Vector2.Distance(item.Position, touch))) is not { } item)
            return;

        var bursts = item.CanPress;
        item.PressSound.Play(item);
        if (bursts)
            ReportCorrect();
        item.OnTap();
        if (bursts)
            Burst(item);
    }

    private void Burst(PressItem item)
    {
        _juice.Spawn(item.Node.Position).SetStartColor(item.Color);
        if (--_unpressed > 0)
            return;

        Hints.DisableAllHints();
        Common.AllFinishSound.Play(this);
        EndAfterDelay();
    }
}
