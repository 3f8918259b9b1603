using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The child taps eggs, or drags them to a vessel, and they crack into it. It is seen from above or the front.</summary>
public sealed partial class Break : GameMechanic<BreakData, BreakSounds>
{
    private const float ItemPause = 0.1f;
    private const float SpreadSeconds = 0.35f;
    private const float MostTilt = 20;
    private const float FrontTilt = -31;
    private const int MostInOneColumn = 3;

    private static readonly Vector2 TrayPitch = new(2.1f, 2.6f);
    private static readonly Vector2 PlatePitch = new(1.45f, 0);

    private readonly List<BreakItem> _items = [];
    private readonly Queue<Slot> _freeSlots = [];
    private readonly List<Slot> _slots = [];

    [Authored]
    private BreakItem _skeletonPrefab = null!;

    private Ingredient _ingredient = null!;
    private int _unbroken;
    private int _spilt;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        Input?.GetCurrentVessel()?.Active = false;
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

        (_ingredient, _unbroken) = (ingredients[0], ingredients[0].Quantity);
        ShowVessel(Data.Vessel!);
        CreateSlots(Data.Slots!);
        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDrag;
        InputController.OnReleaseTouch += OnRelease;
        MoveInElementsAsync().Forget();
        CreateIngredientsAsync().Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        if (HasEnded)
            return;

        IsSkipping = true;
        _vessel.CompleteTweens();
        foreach (var slot in _slots.Take(_ingredient.Quantity))
            Fill(slot).CompleteTweens();
        SaveResult();
        InvokeEnding();
    }

    private void CreateSlots(Node template)
    {
        var places = template.Instantiate(_slotsContainer).Children;
        _slots.AddRange(
            places.OrderByDescending(place => place.LocalPosition.Z).Select(place => place.GetOrAdd<Slot>())
        );
        _slots.ForEach(_freeSlots.Enqueue);
    }

    private async Task CreateIngredientsAsync()
    {
        var count = _ingredient.Quantity;
        for (var index = 0; index < count; index++)
        {
            var item = _skeletonPrefab.Instantiate(Carrier);
            item.Node.Name = $"{_ingredient.Name}_{index}";
            if (Data.IsFrontLook)
                item.Init(
                    _ingredient,
                    _ingredient.InitialPosition.XY + Rows.Place(index, count, count, PlatePitch),
                    _ingredient.HasRotation ? FrontTilt : 0
                );
            else
                item.Init(
                    _ingredient,
                    Rows.Place(index, count, count <= MostInOneColumn ? 1 : 2, TrayPitch),
                    Chance.Between(-MostTilt, MostTilt)
                );
            _items.Add(item);
            await Wait.Seconds(ItemPause, Token);
        }
        if (HasEnded)
            return;

        var hint = new RandomSubjectDragHint(new(_items, Hint.Items(_slotsContainer)), isDismissible: false);
        await Hints.RegisterHintAsync([hint], InputController, customHintSettings: Data.CustomHintSettings);
    }

    private async Task SendAsync(BreakItem item, Slot slot)
    {
        _items.Remove(item);
        await item.MoveTo(slot.Node).Until(Token);
        ReportCorrect();
        (_ingredient.Sound ?? Sounds.SetItemSound).Play(this);
        await item.BreakAsync(
            () =>
            {
                Fill(slot);
                Sounds.LandSound.Play(this);
            },
            Token
        );
        if (--_unbroken == 0 && !HasEnded)
            await FinishAsync();
    }

    // In the front look a slot is only where an item breaks: all run into one puddle, which takes its next picture.
    private Node Fill(Slot slot)
    {
        var filled = _vesselItem ?? slot;
        filled.OccupySlot(
            _ingredient.GetViewAt(_vesselItem is null ? 1 : Math.Min(++_spilt, _ingredient.ViewCount - 1))
        );
        filled.Node.CompleteTweens();
        filled.Node.Scale(filled.Node.LocalScale / 2, SpreadSeconds).From().Eased(Ease.OutBack);
        return filled.Node;
    }

    private async Task FinishAsync()
    {
        Hints.DisableAllHints();
        await MoveOutElementsAsync();
        Common.AllFinishSound.Play(this);
        await Wait.Seconds(DelayBeforeTransition, Token);
        if (HasEnded)
            return;

        SaveResult();
        if (Data.IsVesselHideAnimated)
            await HideVesselAsync();
        InvokeEnding();
    }
}
