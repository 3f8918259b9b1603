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

    /// <summary>So many buttons and fewer stand in from the shelf's ends by a share of <see cref="InsetStep"/>.</summary>
    private const int FewButtons = 4;

    private const float InsetStep = 0.4f / 3;

    /// <summary>How much of a button lies between the lowest one's middle and the shelf's bottom.</summary>
    private const float BottomShare = 0.7f;

    /// <summary>How much of a button shows beyond the highest one, where the shelf stops.</summary>
    private const float TopShare = 0.25f;

    /// <summary>How far each button overlaps the one below.</summary>
    private const float Overlap = 0.05f;

    private const float ButtonDepth = -1;

    /// <summary>How far behind the selected button the marker lies.</summary>
    private const float SelectionDepth = 0.9f;

    /// <summary>How far in front of the dish a piece is made, before the dish takes it.</summary>
    private const float PieceDepth = -2;

    /// <summary>Where the piece lies that the step begins with, far out of sight.</summary>
    private static readonly Vector2 s_firstFoodprint = new(0, -9000);

    private readonly Dictionary<int, Vector2> _lastFoodprintPerFinger = [];

    [Authored]
    private SpriteRenderer _selection = null!;

    [Authored]
    private TapItem _itemPrefab = null!;

    private readonly List<TapItem> _avalableItems = [];
    private InputController? _inputController;
    private TapItem _selectedItem = null!;
    private Node? _currentItem;

    /// <summary>The latest piece: a trail keeps its distance from it too.</summary>
    private Node? _lastFoodprint;

    protected override float FinishButtonY => TTPConstants.s_finishButtonY;

    public override void EndToCook() => TtpLog.Ending();

    protected override void Begin(List<Ingredient> toppings)
    {
        toppings.Reverse();
        Shelf.Node.Active = true;
        var hintList = CreateIngredients(toppings);
        OpenWhenSeen(() =>
        {
            Sounds.ShelfAppearSound.Play(this);
            Shelf.Show(() => CreateHintAsync(hintList).Forget());
        });
        CreateBase();
        FinishButton.Node.Active = false;

        // Out of sight, so that a finger coming onto the dish only has to keep its distance from its own trail.
        LeaveFoodprint(s_firstFoodprint, showButton: false);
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

    /// <summary>
    /// Stacks a button for each topping up from the bottom of the shelf, the dish's first at the top and selected, and
    /// lets the shelf come only as far as they need. The buttons are as high as the shelf's first picture, and fewer
    /// of them stand a little farther in.
    /// </summary>
    /// <param name="toppings">From the dish's last to its first.</param>
    /// <returns>The buttons in the dish's order.</returns>
    private List<TapItem> CreateIngredients(List<Ingredient> toppings)
    {
        var count = toppings.Count;
        var h = Shelf.Node.Children[0].Require<SpriteRenderer>().Bounds.Height;
        var shelfHeight = Shelf.Node.Require<SpriteRenderer>().Bounds.Height;
        var inset = (FewButtons / count - 1) * InsetStep;
        var hintList = new List<TapItem>();
        foreach (var (i, ingredient) in toppings.Index())
        {
            var button = _itemPrefab.Instantiate(Shelf.Node);
            button.Init(ingredient);
            button.InitSettings(ingredient.Scale, ingredient.Distance, ingredient.Radius, ingredient.HasRotation);
            _avalableItems.Add(button);
            hintList.Insert(0, button);
            var y = inset + BottomShare * h + (h - Overlap) * i - shelfHeight / 2;
            button.Node.LocalPosition = new Vector3(0, y, ButtonDepth);
        }

        MarkSelected(_avalableItems[^1]);
        var stacked = 3 * inset + count * h - Overlap * (count - 1);
        Shelf.SetAppearY(shelfHeight - stacked - TopShare * h);
        return hintList;
    }

    /// <summary>
    /// The buttons pop one after another, and the hand goes over the dish along the path that the hint settings hold
    /// for the step. Touches are taken once the hand knows them.
    /// </summary>
    private async Task CreateHintAsync(List<TapItem> hintList)
    {
        var data = new BaseHintData([.. hintList]);
        IHintMover[] movers =
        [
            new ScaleInOrderHint(data, scale: 1.05f, duration: 0.1f, jumpHeight: 0),
            new MoveByPrefabPathHint(data),
        ];
        var input = _inputController = InputController;
        await Hints.RegisterHintAsync(movers, input, Data.Type, customHintSettings: null, dismissOnEmptyTap: false);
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
        var hit = Colliders.At(touch);
        if (hit?.Node is { Tag: not TouchTags.Static } shape && shape.GetInParents<TapItem>() is { } button)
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
        else if (!TapArea.Contains(touch) && hit?.Node.Tag != TouchTags.Static)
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

    /// <summary>A trail keeps its distance from the latest piece of any finger, where that piece was spread to.</summary>
    private bool CanPrint(Vector2 touch) =>
        _lastFoodprint.IfAlive() is not { } latest || Vector2.Distance(touch, latest.XY) > Spacing;

    /// <summary>
    /// A copy of the selected topping's blank, in one of its pictures, grows a little off the point: as far off as the
    /// topping's spread, either way on each axis.
    /// </summary>
    private void LeaveFoodprint(Vector2 point, bool showButton)
    {
        if (showButton)
            ShowFinishButton();
        PlayUnlessPlaying(Sounds.IngredientAppearSound);
        var topping = _selectedItem;
        var piece = _lastFoodprint = _currentItem!.Instantiate();
        piece.Require<SpriteRenderer>().Sprite = topping.GetRandomSkin();
        piece.Active = true;

        var spread = topping.SpreadRadius;
        var dx = Chance.Between(-spread, spread);
        var spot = point + new Vector2(dx, Chance.Between(-spread, spread));
        piece.Position = spot.WithZ(ResultHolderZ + PieceDepth);
        piece.Scale(topping.Scale, GrowSeconds).From(Vector2.Zero).Eased(Ease.InOutBack);
        if (topping.HasRotation)
            piece.Rotation = Chance.Between(0f, 360f);
        Result.AddIngredient(piece);
        if (Data.ResultAsTexture)
            piece.Layer = ICookable.SNAPSHOTS;
    }
}
