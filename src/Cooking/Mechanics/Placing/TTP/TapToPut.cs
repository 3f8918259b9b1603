using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child stamps the selected topping on the dish: a piece for each tap, and a trail behind each finger.</summary>
public sealed class TapToPut : ToppingMechanic<TTPData, TtpSounds>
{
    private const float GrowSeconds = 0.2f;
    private const float SelectionSeconds = 0.15f;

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

    private List<TapItem> _availableItems = [];
    private Ingredient _topping = null!;
    private TapItem? _selectedItem;
    private Vector2? _lastFoodprint;

    protected override float FinishButtonY => TTPConstants.s_finishButtonY;

    public override void EndToCook() => TtpLog.Ending();

    protected override void Begin(List<Ingredient> toppings)
    {
        _availableItems = Shelf.Fill(_itemPrefab, toppings);
        _selection.Node.LocalScale *= _availableItems[0].Height / _selection.LocalBounds.Height;
        Select(_availableItems[0]);
        CreateBase();
        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDragFinger;
        InputController.OnReleaseTouch += (_, finger) => _lastFoodprintPerFinger.Remove(finger);
        Sounds.ShelfAppearSound.Play(this);
        Shelf.Show(() =>
        {
            IsReady = true;
            OfferGesture(Hint.Path(TapArea.Bounds));
        });
    }

    protected override void OnFinish()
    {
        Sounds.FinishButtonTap.Play(this);
        SettlePieces();
        if (!IsItLastInDish && Data.ResultAsSingleTexture)
            MergeResult();
        else if (!IsItLastInDish && Data.ResultAsTexture)
            SaveResult();
        Sounds.ShelfDisappearSound.Play(this);
        Leave();
    }

    private void OfferGesture(params IHintMover[] gestures)
    {
        var wave = Hint.Wave(_availableItems.Select(item => item.Node));
        Hints.RegisterHintAsync([wave, .. gestures], InputController, Type, _hintSettings).Forget();
    }

    private void Select(TapItem selected)
    {
        (_topping, _selectedItem) = (selected.Ingredient, selected);
        _availableItems.ForEach(item => item.Deactivate());
        selected.TapHandler();
        _selection.Node.MoveLocal(selected.Node.LocalXY, SelectionSeconds).Eased(Ease.OutBack);
    }

    private void OnHold(Vector2 screen, int finger)
    {
        if (!IsReady)
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (_availableItems.Find(item => item.Contains(touch)) is { } button)
        {
            Sounds.ShelfTapSound.Play(_selectedItem);
            Select(button);
        }
        else if (TapArea.Contains(touch))
        {
            Sounds.IngredientAppearSound.Play(this);
            LeaveFoodprint(touch, finger);
        }
        // A press on the board or the plate's own parts is no mistake.
        else if (Colliders.At(touch)?.Node.Tag != TouchTags.Static)
        {
            TtpLog.WrongTapArea();
            PlayUnlessPlaying(Common.AllReleaseWrongSound);
        }
    }

    private void OnDragFinger(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (!IsReady || !TapArea.Contains(touch) || !CanPrint(touch, finger))
            return;

        PlayUnlessPlaying(Sounds.IngredientAppearSound);
        LeaveFoodprint(touch, finger);
    }

    /// <summary>A trail keeps its distance from the latest piece of any finger, and from its own last point.</summary>
    private bool CanPrint(Vector2 touch, int finger) =>
        (_lastFoodprint is not { } latest || Vector2.Distance(touch, latest) > _topping.Distance)
        && (
            !_lastFoodprintPerFinger.TryGetValue(finger, out var own)
            || Vector2.Distance(touch, own) > _topping.Distance
        );

    private void LeaveFoodprint(Vector2 touch, int finger)
    {
        var view = _topping.RandomView;
        var drawn = OutlineOf(view);
        var spot = FindPlace(touch, drawn.Bounds.Extents * _topping.Scale);
        var rotation = _topping.HasRotation ? Chance.Between(0f, 360f) : 0;
        var lift = Data.StandsUp ? drawn.DepthTurned(rotation) * _topping.Scale : 0;
        var piece = new Node(_topping.Name, Node) { XY = spot + new Vector2(0, lift), Rotation = rotation };
        piece.Add(new SpriteRenderer { Sprite = view });
        Result.AddIngredient(piece);
        if (Data.StandsUp)
            StandInRows(piece, piece.Position.Y - lift);
        piece.Scale(_topping.Scale, GrowSeconds).From(Vector2.Zero).Eased(Ease.InOutBack);
        (_lastFoodprint, _lastFoodprintPerFinger[finger]) = (spot, touch);

        if (!FinishButton.IsShown)
            OfferGesture(Hint.Path(TapArea.Bounds), Hint.Tap(FinishButton.Node));
        ShowFinishButton();
        ReportCorrect();
        Hints.HandleUserActivity(Camera.Main.WorldToScreen(touch));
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
        var spread = new Vector2(Chance.Between(-1f, 1f), Chance.Between(-1f, 1f)) * _topping.Radius;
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
