using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Rigs;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The child drags decorations from a shelf onto the dish, as many as they like, may move them about or throw them off
/// again, and presses the tick when the dish is done.
/// </summary>
public sealed class Garnish : ToppingMechanic<GarnishData, GarnishSounds>
{
    private const float VesselSpeed = 5;
    private const float ShelfBottomMargin = 0.8f;
    private const float ShelfTopMargin = 0.3f;
    private const float NoIconHeight = 0.2f;
    private const float ButtonDepth = -1;

    [Authored]
    private GarnishTapItem _itemPrefab = null!;

    private readonly List<Node> _placedIngredients = [];
    private List<GarnishTapItem> _availableItems = [];
    private List<Ingredient> _ingredients = [];
    private GarnishInputHandler? _inputHandler;
    private ItemRemovalService? _removalService;
    private InputController _inputController = null!;
    private CancellationToken _destroyToken;
    private float _zCounter = -GarnishConstants.s_zDecrementer;
    private float _savedCameraSize;
    private bool _hasIntroSequence;
    private Node? _instantiatedSkeletonPrefab;
    private bool _isMasked;

    /// <summary>The step before handed its dish on in a vessel.</summary>
    private bool _isInVessel;

    public IReadOnlyList<Node> PlacedIngredients => _placedIngredients;

    protected override float FinishButtonY => GarnishConstants.s_finishButtonY;

    public override void EndToCook()
    {
        GarnishLog.Ending();
        CleanupIntro();
    }

    public override void Destroy()
    {
        CleanupIntro();
        _inputHandler?.Cleanup();
        GarnishTapItem.CleanupPool();
        FinishButton.Node.UiRect.KillTweens();
        _availableItems.ForEach(item => item.Destroy());
        _availableItems.Clear();
        base.Destroy();
    }

    protected override void Begin(List<Ingredient> toppings)
    {
        GarnishTapItem.InitializePool(Node, Data.HasMaskInteraction);
        toppings.Reverse();
        _ingredients = toppings;
        if (Data is { HasIntroSequence: true, CustomSkeletonPrefab: { } intro })
        {
            FinishButton.Node.Active = false;
            Shelf.Node.Active = false;
            PlayIntroSequence(intro).Forget();
        }
        else
            StartNormalFlow();
    }

    protected override void OnFinish()
    {
        Hints.DisableAllHints();
        FinishAsync().Forget();
    }

    private async Task PlayIntroSequence(Node template)
    {
        if (Camera.MainOrNull is not { } camera)
        {
            GarnishLog.NoCamera();
            StartNormalFlow();
            return;
        }

        _hasIntroSequence = true;
        (_savedCameraSize, camera.HalfHeight) = (camera.HalfHeight, Data.IntroZoomSize);
        GarnishLog.CameraSet(Data.IntroZoomSize);
        FillWiderView();
        _instantiatedSkeletonPrefab = template.Instantiate(Node);
        _instantiatedSkeletonPrefab.Position = Data.CustomSkeletonPrefabPosition;
        var rig = _instantiatedSkeletonPrefab.GetInChildren<Rig>();
        var animates =
            rig is not null && !string.IsNullOrEmpty(Data.IntroAnimationName) && rig.Has(Data.IntroAnimationName);
        if (!animates)
            GarnishLog.NoAnimation();
        else
        {
            GarnishLog.AnimationPlaying(Data.IntroAnimationName);
            await rig!.PlayAsync(Data.IntroAnimationName, Token);
            GarnishLog.AnimationCompleted(Data.IntroAnimationName);
        }
        if (IsFinishing)
            return;

        await Tween
            .Value(Data.IntroZoomSize, Data.NormalZoomSize, Data.CameraZoomDuration, size => camera.HalfHeight = size)
            .Eased(Ease.InOutSine)
            .For(this)
            .Until(Token);
        if (animates)
            GarnishLog.CameraZoomed(Data.NormalZoomSize);
        StartNormalFlow();
    }

    /// <summary>The background must fill the wider view of the intro too.</summary>
    private void FillWiderView()
    {
        var background = Node.Require<SpriteRenderer>();
        var widest = MathF.Max(Data.IntroZoomSize, Data.NormalZoomSize);
        background.Size = background.Sprite?.Size * MathF.Max(1, widest / Camera.DefaultHalfHeight);
    }

    /// <summary>
    /// The dish is laid before the services start, because it may take over the result of the step before; the vessel
    /// is taken out of that first, so that a canvas of this step does not throw it away.
    /// </summary>
    private void StartNormalFlow()
    {
        if (IsFinishing)
            return;

        Shelf.Node.Active = true;
        FinishButton.Node.Active = false;
        var vessel = Input?.GetCurrentVessel();
        _isInVessel = vessel is not null;
        Input?.ClearCurrentVessel();
        CreateBase();
        _isMasked = Data.HasMaskInteraction && TryMask();
        InitializeServices(vessel).Forget();
        var hintList = CreateIngredients();
        OpenWhenSeen(() => Shelf.Show(() => CreateHintAsync(hintList).Forget()));
    }

    /// <param name="vessel">What the step before handed on its dish in, taken before the dish is laid.</param>
    private async Task InitializeServices(Node? vessel)
    {
        (_inputController, _destroyToken) = (InputController, Token);
        _inputHandler = new GarnishInputHandler(_inputController, TapArea, _availableItems, Node, _isMasked);
        _removalService = new ItemRemovalService(_inputHandler.GetDragClonePool(), _destroyToken);
        _inputHandler.OnItemDragStarted += HandleItemDragStarted;
        _inputHandler.OnItemPlaced += HandleItemPlaced;
        _inputHandler.OnItemRemoved += HandleItemRemoved;
        _inputHandler.OnWrongAreaTapped += (_, _) => ReportWrong();
        if (vessel is not null)
        {
            Result.AddCurrentVessel(vessel);
            vessel.Active = true;
            if (Data.HasCustomPosition)
                await StaticTools.SmoothMoveToPosition(vessel, Data.CustomPosition, Ease.OutBack, VesselSpeed, Token);
        }
        ShowFinishButton();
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

    /// <summary>
    /// Stacks a button for each ingredient up from the bottom of the shelf, the dish's first at the top, and lets the
    /// shelf come down only as far as they need.
    /// </summary>
    private List<HintableItem> CreateIngredients()
    {
        var shelfHeight = Shelf.Node.Require<SpriteRenderer>().Bounds.Height;
        var y = -shelfHeight / 2 + ShelfBottomMargin;
        var hintList = new List<HintableItem>();
        var stacked = 0f;
        foreach (var ingredient in _ingredients)
        {
            var button = _itemPrefab.Instantiate(Shelf.Node);
            button.Init(ingredient);
            button.InitSettings(
                ingredient.Distance,
                ingredient.Radius,
                ingredient.HasRotation,
                ingredient.HasGarnishScale,
                ingredient.GarnishScaleValue
            );
            _availableItems.Add(button);
            hintList.Insert(0, button);
            if (ingredient.CustomCollider is not null)
                button.SetCircleTrigger();
            var height = button.GetIcon() is null && button.IconHeight == 0 ? NoIconHeight : button.IconHeight;
            button.Node.LocalPosition = new Vector3(0, y + height / 2, ButtonDepth);
            y += height + GarnishConstants.s_gap;
            stacked += height;
        }

        var gaps = _ingredients.Count > 0 ? GarnishConstants.s_gap * (_ingredients.Count - 1) : 0;
        Shelf.SetAppearY(shelfHeight - (stacked + gaps) - ShelfBottomMargin - ShelfTopMargin);
        return hintList;
    }

    private async Task CreateHintAsync(List<HintableItem> hintList)
    {
        var pulse = new ScaleInOrderHint(new BaseHintData(hintList), scale: 1.05f, duration: 0.1f, jumpHeight: 0);
        var drag = new RandomSubjectDragHint(
            new ExpandedHintData(hintList, [Board.Node.GetOrAdd<HintableItem>()]),
            isDismissible: true,
            useGhostItem: true
        );
        if (HintsService.Instance is { } hints)
            await hints.RegisterHintAsync([pulse, drag], _inputController, MechanicType.None, null, false);
        if (IsFinishing)
            return;

        IsReady = true;
        _inputHandler?.Enable();
    }

    private void HandleItemPlaced(Node piece, Vector3 point)
    {
        if (!_placedIngredients.Contains(piece))
            _placedIngredients.Add(piece);
        PlayUnlessPlaying(Sounds.IngredientAppearSound);
        Result.AddIngredient(piece);
        piece.MakeLastSibling();
        _zCounter -= GarnishConstants.s_zDecrementer;
        piece.LocalPosition = piece.LocalXY.WithZ(_zCounter + GarnishConstants.s_baseZValue);
        if (Data.ResultAsTexture)
            piece.Layer = ICookable.SNAPSHOTS;
        Hints.HandleUserActivity(Camera.Main.WorldToScreen(point.XY));
    }

    private void HandleItemDragStarted(IDraggableItem item)
    {
        if (item is GarnishTapItem button)
            Sounds.ShelfTapSound.Play(button);
    }

    private void HandleItemRemoved(Node piece)
    {
        _removalService?.RemoveItemWithAnimation(piece);
        _placedIngredients.Remove(piece);
        Sounds.IngredientDropSound.Play(piece);
    }

    private async Task FinishAsync()
    {
        if (_inputHandler is null)
            CleanupIntro();
        foreach (var input in App.Scenes.FindAll<InputController>())
            input.ForceReleaseAllTouches();
        _inputHandler?.Disable();
        HideFinishButton();
        PlayFinishSound();
        if (_removalService is not null)
            await _removalService.WaitForRemovalAnimationsComplete();
        SettlePieces();
        if (Data.ParentVesselToResultOnFinish && Result.GetCurrentVessel() is { } vessel)
        {
            vessel.SetParent(Result.Node);
            Result.ClearCurrentVessel();
        }

        var keepsMask = IsItLastInDish && Data.HasMaskInteraction;
        if (Data.ResultAsSingleTexture)
            MergeResult();
        else if (Data.ResultAsTexture && !keepsMask)
            SaveOverVessel();
        if (keepsMask)
            TapArea.Node.SetParent(Result.Node);
        Leave();
    }

    /// <summary>
    /// The pieces' picture, taken with the dish lower and a little to the left while the step before still names its
    /// vessel, which then shows it: the copy over the pieces stays hidden, and the result is shown again only without
    /// that vessel. A vessel that went into the result no longer counts; a canvas does not take it away.
    /// </summary>
    private void SaveOverVessel()
    {
        var inVessel = _isInVessel && (Data.InputCanvas is not null || Result.GetCurrentVessel() is not null);
        SaveResult(inVessel ? GarnishConstants.s_vesselSnapshotOffset : Vector2.Zero, false, !inVessel);
    }

    private void CleanupIntro()
    {
        if (_hasIntroSequence)
        {
            if (Camera.MainOrNull is { } camera)
            {
                this.KillTweens();
                camera.HalfHeight = _savedCameraSize;
                GarnishLog.CameraRestored(_savedCameraSize);
            }
            _hasIntroSequence = false;
        }
        _instantiatedSkeletonPrefab?.Destroy();
        _instantiatedSkeletonPrefab = null;
    }
}
