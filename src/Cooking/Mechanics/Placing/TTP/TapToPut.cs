using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child stamps the selected topping on the dish: a piece for each tap, and a trail behind each finger.</summary>
public sealed class TapToPut : ToppingMechanic<TTPData, TtpSounds>
{
    private const float GrowSeconds = 0.2f;

    /// <summary>How far behind the selected button the marker lies.</summary>
    private const float SelectionDepth = 0.9f;

    /// <summary>How much flatter than wide the foot of a piece looks, seen from the front.</summary>
    private const float Foreshortening = 0.3f;

    private readonly Dictionary<int, Vector2> _lastFoodprintPerFinger = [];

    /// <summary>Of pieces that stand up, the height of each one's foot: the lower, the nearer.</summary>
    private readonly Dictionary<Node, float> _feet = [];

    /// <summary>Of each picture of the toppings, what it shows, read at its first piece.</summary>
    private readonly Dictionary<Sprite, DrawnOutline> _outlines = [];

    [Authored]
    private SpriteRenderer _selection = null!;

    [Authored]
    private TapItem _itemPrefab = null!;

    [Authored]
    private HintSettings _hintSettings = null!;

    private readonly List<TapItem> _avalableItems = [];
    private InputController? _inputController;
    private TapItem _selectedItem = null!;
    private Node? _currentItem;

    /// <summary>Where the latest piece lies, at its foot: a trail keeps its distance from there too.</summary>
    private Vector2? _lastFoodprint;

    protected override float FinishButtonY => TTPConstants.s_finishButtonY;

    public override void EndToCook() => TtpLog.Ending();

    protected override void Begin(List<Ingredient> toppings)
    {
        var hintList = CreateIngredients(toppings);
        Sounds.ShelfAppearSound.Play(this);
        Shelf.Show(() => CreateHintAsync(hintList).Forget());
        CreateBase();
    }

    protected override void OnFinish()
    {
        Sounds.FinishButtonTap.Play(this);
        PlayFinishSound();
        SettlePieces();
        if (!IsItLastInDish && Data.ResultAsSingleTexture)
            MergeResult();
        else if (!IsItLastInDish && Data.ResultAsTexture)
            SaveResult();
        HideFinishButton();
        StopStamping();
        Sounds.ShelfDisappearSound.Play(this);
        Leave();
    }

    protected override void OnDestroy()
    {
        StopStamping();
        FinishButton.Node.UiRect.KillTweens();
        (_lastFoodprint, _currentItem) = (null, null);
        _avalableItems.ForEach(item => item.Destroy());
        _avalableItems.Clear();
        base.OnDestroy();
    }

    /// <summary>A button for each topping, the dish's first at the top and selected; the buttons in the dish's order.</summary>
    private List<TapItem> CreateIngredients(List<Ingredient> toppings)
    {
        _avalableItems.AddRange(Shelf.Fill(_itemPrefab, toppings));
        foreach (var item in _avalableItems)
        {
            var ingredient = item.Ingredient;
            item.InitSettings(ingredient.Scale, ingredient.Distance, ingredient.Radius, ingredient.HasRotation);
        }
        _selection.Node.LocalScale *= _avalableItems[0].Height / _selection.LocalBounds.Height;
        MarkSelected(_avalableItems[0]);
        return _avalableItems;
    }

    /// <summary>Touches are taken once the hand knows the shelf and the dish.</summary>
    private async Task CreateHintAsync(List<TapItem> hintList)
    {
        var nodes = hintList.Select(item => item.Node);
        var input = _inputController = InputController;
        await Hints.RegisterHintAsync([Hint.Wave(nodes), Hint.Path(TapArea.Bounds)], input, Type, _hintSettings);
        if (IsFinishing || HasEnded)
            return;

        input.OnHoldTouch += OnHold;
        input.OnMoveTouch += OnDragFinger;
        input.OnReleaseTouch += (_, finger) => _lastFoodprintPerFinger.Remove(finger);
        IsReady = true;
    }

    /// <summary>A lifted finger is still forgotten.</summary>
    private void StopStamping()
    {
        if (_inputController is not { } input)
            return;

        input.OnHoldTouch -= OnHold;
        input.OnMoveTouch -= OnDragFinger;
    }

    private void MarkSelected(TapItem item)
    {
        _selectedItem = item;
        item.TapHandler();
        _selection.Node.Position = item.Node.Position + new Vector3(0, 0, SelectionDepth);
        _currentItem = item.GetCloneBlank();
    }

    private void OnHold(Vector2 screen, int finger)
    {
        if (!IsReady)
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (_avalableItems.Find(item => item.Contains(touch)) is { } button)
        {
            _avalableItems.ForEach(item => item.Deactivate());
            Sounds.ShelfTapSound.Play(_selectedItem);
            MarkSelected(button);
        }
        else if (TapArea.Contains(touch) && _currentItem is not null)
        {
            LeaveFoodprint(touch, showButton: true);
            _lastFoodprintPerFinger[finger] = touch;
            Hints.HandleUserActivity(screen);
        }
        // A press on the board or the plate's own parts is no mistake.
        else if (!TapArea.Contains(touch) && Colliders.At(touch)?.Node.Tag != TouchTags.Static)
        {
            TtpLog.WrongTapArea();
            PlayUnlessPlaying(Common.AllReleaseWrongSound);
        }
    }

    private void OnDragFinger(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (!IsReady || _currentItem is null || !CanPrint(touch) || !TapArea.Contains(touch))
            return;
        if (_lastFoodprintPerFinger.TryGetValue(finger, out var own) && Vector2.Distance(touch, own) <= Spacing)
            return;

        LeaveFoodprint(touch, showButton: true);
        _lastFoodprintPerFinger[finger] = touch;
        Hints.HandleUserActivity(screen);
    }

    private float Spacing => _selectedItem.Distance;

    /// <summary>A trail keeps its distance from the latest piece of any finger.</summary>
    private bool CanPrint(Vector2 touch) =>
        _lastFoodprint is not { } latest || Vector2.Distance(touch, latest) > Spacing;

    /// <summary>A copy of the selected topping's blank, in one of its pictures, grows a little off the touch.</summary>
    private void LeaveFoodprint(Vector2 touch, bool showButton)
    {
        if (showButton)
            ShowFinishButton();
        PlayUnlessPlaying(Sounds.IngredientAppearSound);
        var topping = _selectedItem;
        var piece = _currentItem!.Instantiate();
        var view = topping.GetRandomSkin();
        piece.Require<SpriteRenderer>().Sprite = view;
        piece.Active = true;

        var drawn = OutlineOf(view);
        var spot = FindPlace(touch, drawn.Bounds.Extents * topping.Scale);
        var rotation = topping.HasRotation ? Chance.Between(0f, 360f) : 0;
        var lift = Data.StandsUp ? drawn.DepthTurned(rotation) * topping.Scale : 0;
        (piece.XY, piece.Rotation) = (spot + new Vector2(0, lift), rotation);
        piece.Scale(topping.Scale, GrowSeconds).From(Vector2.Zero).Eased(Ease.InOutBack);
        Result.AddIngredient(piece);
        if (Data.StandsUp)
            StandInRows(piece, piece.Position.Y - lift);
        if (Data.ResultAsTexture)
            piece.Layer = ICookable.SNAPSHOTS;
        _lastFoodprint = spot;
    }

    private DrawnOutline OutlineOf(Sprite view)
    {
        if (!_outlines.TryGetValue(view, out var outline))
            _outlines[view] = outline = new DrawnOutline(view);
        return outline;
    }

    /// <summary>
    /// A little off the touch, but not over the dish's edge. A piece that stands up stands on that spot with its foot,
    /// which only needs room on the dish as wide as the piece and as flat as a round foot looks from the front.
    /// </summary>
    private Vector2 FindPlace(Vector2 touch, Vector2 reach)
    {
        var spread = new Vector2(Chance.Between(-1f, 1f), Chance.Between(-1f, 1f)) * _selectedItem.SpreadRadius;
        var room = Data.StandsUp
            ? reach with
            {
                Y = reach.X * Foreshortening,
            }
            : new Vector2(MathF.Max(reach.X, reach.Y));
        return TapArea.FindRoom(touch + spread, room + new Vector2(Data.Rim)) ?? touch;
    }

    /// <summary>
    /// A piece hides those that stand behind it, whenever it was put, and all that earlier steps left on the dish,
    /// which keep their own order.
    /// </summary>
    private void StandInRows(Node piece, float foot)
    {
        _feet[piece] = foot;
        Result.StackIngredients(item => _feet.TryGetValue(item.Node, out var own) ? (1, -own) : (0, 0f));
    }
}
