using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The child taps eggs, or drags them to a vessel, and they crack into it. It is seen from above or the front.</summary>
public sealed partial class Break : GameMechanic<BreakData, BreakSounds>
{
    private const float ItemPause = 0.1f;
    private const float PopSeconds = 0.2f;
    private const float TraySpreadX = 0.05f;
    private const float TraySpreadY = 0.1f;
    private const float DepthPerItem = 100;
    private const float FrontTilt = -31;
    private const float FullTurn = 360;

    private readonly Queue<Ingredient> _queueIngredients = [];
    private readonly List<Slot> _slots = [];
    private List<HintableItem> _hintableItems = [];

    /// <summary>Only its scale is read: it sets how widely the items lie on the tray.</summary>
    [Authored]
    private SpriteRenderer _spawnArea = null!;

    [Authored]
    private BreakItem _skeletonPrefab = null!;

    private Ingredient _ingredient = null!;

    /// <summary>The slot template's copy, the first child of the slots container: each child is one slot.</summary>
    private Node _slotsInstance = null!;
    private bool _isFinishing;

    /// <summary>Every item made has broken.</summary>
    private bool IsFull => _queueIngredients.Count == 0;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        BreakLog.Initializing(Type);
        if (Data.HasInput)
            AdoptInput();
        if (Data.InputCanvas is { } canvas)
            Result.AddLayer(canvas);
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (Data.FindFaults(ingredients).FirstOrDefault() is { } fault)
        {
            GiveUp(fault);
            return;
        }

        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDrag;
        InputController.OnReleaseTouch += OnRelease;
        _ingredient = ingredients[0];
        InitiateSubSystem().Forget();
    }

    public override void EndToCook() => BreakLog.Ending();

    /// <summary>Ends as the step stands: nothing more is drawn into the result.</summary>
    protected override void OnSkip() => InvokeEnding();

    public override void Destroy()
    {
        DeselectItem();
        UnsubscribeTouches();
        foreach (var child in _itemsContainer.Children.ToList())
            child.Destroy();
        _queueIngredients.Clear();
        _currentItems.Clear();
        base.Destroy();
    }

    // The items appear while the tray slides in, and the slots are made once it has come. Homes are taken again only
    // once every item exists: one made after the slide would keep a home taken beyond the edge.
    private async Task InitiateSubSystem()
    {
        await ShowVessel(Data.Vessel!);
        PrepareToSlideIn();
        await UntilSeen();
        var items = CreateEnvironmentAsync();
        await MoveInElements();
        CreateSlots(Data.Slots!);
        await items;
        UpdateStaticPositions();
    }

    private void CreateSlots(Node template)
    {
        _slotsInstance = template.Instantiate(_slotsContainer);
        foreach (var place in _slotsInstance.Children)
            _slots.Add(place.GetOrAdd<Slot>());
        if (Data.IsFrontLook)
            CreateVesselItem();
    }

    private async Task CreateEnvironmentAsync()
    {
        var items = await CreateIngredientsAsync();
        if (HasEnded)
            return;

        _hintableItems = [.. items];
        var target = (Data.IsFrontLook ? _slotsContainer : _vesselSkin.Node).GetOrAdd<HintableItem>();
        var hint = new RandomSubjectDragHint(new(_hintableItems, [target]), isDismissible: false, useGhostItem: true);
        await Hints.RegisterHintAsync(
            [hint],
            InputController,
            MechanicType.None,
            Data.CustomHintSettings,
            dismissOnEmptyTap: false
        );
    }

    private async Task<List<BreakItem>> CreateIngredientsAsync()
    {
        var items = new List<BreakItem>();
        var count = _ingredient.Quantity;
        for (var index = 0; index < count; index++)
        {
            var item = CreateItem(index, count);
            item.Node.Name = $"{_ingredient.Name}_{index}";
            item.Init(_ingredient);
            _queueIngredients.Enqueue(_ingredient);
            items.Add(item);
            item.Node.LocalRotation = Data.IsFrontLook
                ? (_ingredient.HasRotation ? FrontTilt : 0)
                : Chance.Between(0f, FullTurn);
            item.Node.Scale(1, PopSeconds).From(0).Eased(Ease.OutBack).QuietlyUntil(Token).Forget();
            await Wait.Seconds(ItemPause, Token);
        }
        return items;
    }

    private BreakItem CreateItem(int index, int count)
    {
        if (Data.IsFrontLook)
        {
            var onPlate = _skeletonPrefab.Instantiate(_plateContainer);
            onPlate.Node.LocalPosition = _ingredient.InitialPosition;
            return onPlate;
        }

        var spread = _spawnArea.Node.LocalScale;
        var scatter = new Vector3(
            Chance.Between(-TraySpreadX * spread.X, TraySpreadX * spread.X),
            Chance.Between(-TraySpreadY * spread.Y, TraySpreadY * spread.Y),
            -Chance.Between(0, count) / DepthPerItem
        );
        var onTray = _skeletonPrefab.Instantiate(_itemsContainer);
        onTray.Node.Position = _itemsContainer.Position + scatter;
        return onTray;
    }

    // Homes taken while the tray still slid in would lie off the screen. An item in a finger's hold, or on its way,
    // takes the home it had on the tray where the tray now stands.
    private void UpdateStaticPositions()
    {
        var held = _currentItems.Values.Select(grip => grip.Item).ToHashSet();
        foreach (var item in _hintableItems.OfType<BreakItem>())
        {
            if (item.IsMoving || held.Contains(item))
                item.FollowHome();
            else
                item.UpdateStaticPosition();
        }
    }

    private void OnSetHandler(BreakItem item)
    {
        item.OnSet -= OnSetHandler;
        _queueIngredients.TryDequeue(out _);
        if (IsFull && _currentItems.Count == 0 && !_isFinishing)
            CloseAsync().Forget();
    }

    private async Task CloseAsync()
    {
        _isFinishing = true;
        await MoveOutElements();
        Hints.DisableAllHints();
        UnsubscribeTouches();
        Finish().Forget();
    }

    private async Task Finish()
    {
        BreakLog.Finishing();
        Common.AllFinishSound.Play(this);
        await InitDelay(DelayBeforeTransition, null);
        if (HasEnded)
            return;

        SaveResult();
        if (Data.IsVesselHideAnimated)
        {
            await Wait.Frames(1);
            await HideVessel();
        }
        InvokeEnding();
    }

    private void UnsubscribeTouches()
    {
        InputController.OnHoldTouch -= OnHold;
        InputController.OnMoveTouch -= OnDrag;
        InputController.OnReleaseTouch -= OnRelease;
    }
}
