using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child drags decorations from a shelf onto the dish, and may move them about or throw them off again.</summary>
public sealed partial class Garnish : ToppingMechanic<GarnishData, GarnishSounds>
{
    private const float VesselSpeed = 5;
    private const float BaseDepth = -2;
    private const float DepthPerPlacement = -0.01f;

    [Authored]
    private GarnishTapItem _itemPrefab = null!;

    [Authored]
    private GarnishPiece _piecePrefab = null!;

    /// <summary>Where the hinting hand brings a piece.</summary>
    [Authored]
    private Node _hintTarget = null!;

    private List<GarnishTapItem> _availableItems = [];
    private DragClonePool _pool = null!;
    private GarnishInputHandler _inputHandler = null!;
    private int _placements;
    private bool _isMasked;

    public override void Destroy()
    {
        CleanupIntro();
        base.Destroy();
    }

    protected override void Begin(List<Ingredient> toppings)
    {
        var vessel = Input?.GetCurrentVessel();
        Input?.ClearCurrentVessel();
        CreateBase();
        Result.AddCurrentVessel(vessel);
        vessel?.Active = true;
        _isMasked = Data.HasMaskInteraction && TryMask();

        _availableItems = Shelf.Fill(_itemPrefab, toppings);
        _pool = new DragClonePool(_piecePrefab, Node);
        _inputHandler = new GarnishInputHandler(InputController, TapArea, _availableItems, _pool);
        _inputHandler.OnItemDragStarted += piece => Sounds.ShelfTapSound.Play(piece);
        _inputHandler.OnItemPlaced += HandleItemPlaced;
        _inputHandler.OnItemRemoved += HandleItemRemoved;
        OpenAsync(vessel).Forget();
    }

    protected override void OnFinish()
    {
        HideFinishButton();
        PlayFinishSound();
        FinishAsync().Forget();
    }

    /// <summary>False if there is nothing to show the pieces inside of.</summary>
    private bool TryMask()
    {
        if (TapArea.Node.GetInChildren<SpriteMask>() is not null)
            return true;
        if (Result.GetMonoLayers() is not [var dish, ..])
            return false;

        new Node("Mask", TapArea.Node) { XY = dish.Node.XY }.Add(new SpriteMask { Sprite = dish.Sprite });
        return true;
    }

    private async Task OpenAsync(Node? vessel)
    {
        if (Data.FinalPose is { } intro)
            await PlayIntroSequenceAsync(intro);
        if (IsFinishing)
            return;

        Shelf.Show(() =>
        {
            IsReady = true;
            _inputHandler.Enable();
            OfferGestures();
        });
        if (Data.HasCustomPosition)
            await StaticTools.SmoothMoveToPosition(vessel, Data.CustomPosition, Ease.OutBack, VesselSpeed, Token);
        Token.ThrowIfCancellationRequested();
        ShowFinishButton();
    }

    private void OfferGestures(params IHintMover[] more)
    {
        var buttons = _availableItems.ConvertAll(item => item.Node);
        _hintTarget.XY = TapArea.Bounds.Center;
        OfferHints([Hint.Wave(buttons), Hint.Drag(buttons, to: _hintTarget), .. more]);
    }

    private void HandleItemPlaced(GarnishPiece piece)
    {
        Sounds.IngredientAppearSound.Play(this);
        Result.AddIngredient(piece.Node);
        piece.Node.MakeLastSibling();
        piece.Node.LocalPosition = piece.Node.LocalXY.WithZ(BaseDepth + ++_placements * DepthPerPlacement);
        piece.PutDown(_isMasked);
        if (_placements == 1 && !IsFinishing)
            OfferGestures(Hint.Tap(FinishButton.Node));
        ReportCorrect();
    }

    private void HandleItemRemoved(GarnishPiece piece)
    {
        Sounds.IngredientDropSound.Play(piece);
        _pool.RemoveItemWithAnimationAsync(piece, Token).Forget();
        if (_placements == 0)
            ReportWrong();
    }

    private async Task FinishAsync()
    {
        _inputHandler.Disable();
        if (_isInIntro)
            CleanupIntro();
        await _pool.WaitForRemovalAnimationsAsync(Token);
        SettlePieces();
        if (Data.ParentVesselToResultOnFinish && Result.GetCurrentVessel() is { } vessel)
        {
            vessel.SetParent(Result.Node);
            Result.ClearCurrentVessel();
        }

        var keepsMask = IsItLastInDish && _isMasked;
        if (Data.ResultAsSingleTexture)
            MergeResult();
        else if (Data.ResultAsTexture && !keepsMask)
            SaveResult();
        if (keepsMask)
            TapArea.Node.SetParent(Result.Node);
        Leave();
    }
}
