using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What a step that fills a vessel makes in its wiring and hands to the story.</summary>
public sealed record VesselFillingParts<TItem>(
    CarriedItemStates<TItem> States,
    CarriedItemInputHandler<TItem> Input,
    VesselFlight<TItem> Flight
)
    where TItem : CarriedItem<TItem>;

/// <summary>
/// The story of a step that fills a vessel. The child taps each item, or drags it over the vessel, and it flies in; a
/// drop beside the vessel, or one while another item is on its way, sends the item back to where it stood. Once all is
/// in, the step takes its picture, lets the vessel go and ends. A step keeps what is its own: its vessel, its items, its
/// flight and what a landing does.
/// </summary>
public abstract class VesselFilling<TData, TSounds, TItem> : GameMechanic<TData, TSounds>
    where TData : VesselFillingData
    where TSounds : VesselFillingSounds, new()
    where TItem : CarriedItem<TItem>
{
    private const float FinishPause = 0.1f;

    private readonly CarriedItemHands<TItem> _currentlyHeldItems = new();

    private VesselFillingParts<TItem>? _parts;
    private bool _isSetUp;

    /// <summary>An item can be picked up.</summary>
    public bool IsReady => _isSetUp && !IsFinishCalled && !States.HasAnimatingItems && _parts!.Input.IsEnabled;

    protected List<Ingredient> Ingredients { get; private set; } = [];
    protected bool IsFinishCalled { get; private set; }
    protected CarriedItemStates<TItem> States => _parts!.States;
    protected CarriedItemInputHandler<TItem> ItemInput => _parts!.Input;

    private string Name => GetType().Name;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        VesselFillingLog.Initializing(Name, Type);
        _parts = Wire();
        ItemInput.OnItemInteractionStarted += HandleItemInteractionStarted;
        ItemInput.OnItemDragUpdate += HandleItemDragUpdate;
        ItemInput.OnItemInteractionEnded += HandleItemInteractionEnded;
        VesselFillingLog.InputSubscribed(Name);
        ItemInput.Enable();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (FindObstacle(ingredients) is { } obstacle)
        {
            GiveUp(obstacle);
            return;
        }

        Ingredients = ingredients;
        BeginToCookAsync().Forget();
    }

    public override void EndToCook()
    {
        VesselFillingLog.Ending(Name);
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => CleanupSystems();

    protected override void OnSkip()
    {
        SaveMechanicResult();
        InvokeEnding();
    }

    protected override void LogSkip() => VesselFillingLog.Skipping(Name);

    /// <summary>Makes the step's collaborators: what waits and what is held, the fingers, and the flight.</summary>
    protected abstract VesselFillingParts<TItem> Wire();

    /// <summary>Why the step cannot be played with these, or null.</summary>
    protected abstract string? FindObstacle(List<Ingredient> ingredients);

    /// <summary>The vessel stands in its start pose with its slots, still under the cover.</summary>
    protected abstract void SetupUI();

    /// <summary>The vessel comes into place, once the child sees the step.</summary>
    protected abstract Task BringInVesselAsync();

    /// <summary>One item for each ingredient, in its group.</summary>
    protected abstract List<HintableItem> CreateIngredients();

    /// <summary>The groups of items wait beside the screen.</summary>
    protected abstract void MoveOutOfScreen();

    /// <summary>The groups of items come in; nothing can be touched until they are in.</summary>
    protected abstract Task MoveIntoScreen();

    /// <summary>Where over the vessel the hand of the hint goes.</summary>
    protected abstract Node HintTarget { get; }

    /// <summary>The circle of a dropped item touches the vessel.</summary>
    protected abstract bool IsItemInVessel(TItem item);

    /// <summary>Ends when the item has reached the vessel; the step hears of its landing by its own callback.</summary>
    protected abstract Task AnimateItemToSlot(TItem item, bool isDrag);

    /// <summary>The vessel leaves the screen at the end, when the record asks for it.</summary>
    protected abstract Task MoveOutFinish();

    protected abstract void LogReleased(bool isDrag, TItem item);

    protected abstract FillCustomHint MakeHint(ExpandedHintData hintData);

    /// <summary>Photographs what the vessel holds into the result.</summary>
    protected abstract void SaveResult();

    /// <summary>Once the step is set up, what the step before made is no longer shown.</summary>
    protected virtual void LetGoOfInput() => Input?.Destroy();

    /// <summary>Once the step's picture is taken, before the vessel leaves.</summary>
    protected virtual Task ShowFinishedAsync() => Task.CompletedTask;

    /// <summary>All is in: no finger is heard any more, and the step finishes.</summary>
    protected void HandleGameCompletion()
    {
        VesselFillingLog.AllPlaced(Name);
        CleanupInputHandling();
        FinishAsync().Forget();
    }

    protected void SaveMechanicResult()
    {
        if (Data.ResultAsTexture)
            SaveResult();
    }

    /// <summary>Lets go of the fingers, what waits and the depth of the next landing. Twice does no harm.</summary>
    protected virtual void CleanupSystems()
    {
        if (_parts is not { } parts)
            return;

        CleanupInputHandling();
        parts.States.Cleanup();
        parts.Flight.ResetZDepth();
        VesselFillingLog.CleanedUp(Name);
    }

    /// <summary>
    /// All of it is laid out under the cover, and what comes in waits until the child sees the step; one part that fails
    /// says where, and leaves the step as far as it came.
    /// </summary>
    private async Task BeginToCookAsync()
    {
        var stage = SetUpStage.Beginning;
        try
        {
            VesselFillingLog.Beginning(Name, Ingredients.Count);
            States.Initialize(Ingredients);
            SetupUI();
            stage = SetUpStage.Environment;
            var items = CreateGameEnvironment();
            stage = SetUpStage.Hints;
            await SetupHintSystemAsync(items);
            stage = SetUpStage.Beginning;
            await UntilSeen();
            await BringInVesselAsync();
            await MoveIntoScreen();
            _isSetUp = true;
            VesselFillingLog.Ready(Name);
            LetGoOfInput();
        }
        catch (OperationCanceledException) when (Token.IsCancellationRequested)
        {
            if (stage == SetUpStage.Environment)
                VesselFillingLog.EnvironmentCancelled();
        }
        catch (Exception error)
        {
            VesselFillingLog.SetUpFailed(stage, error);
        }
    }

    private List<HintableItem> CreateGameEnvironment()
    {
        var items = CreateIngredients();
        MoveOutOfScreen();
        return items;
    }

    /// <summary>The hand of the hint drags a ghost of a waiting item over the vessel.</summary>
    private Task SetupHintSystemAsync(List<HintableItem> items)
    {
        var target = HintTarget.Add(new HintableItem());
        var hint = MakeHint(new ExpandedHintData(items, [target]));
        if (Data is { IsUseCustomSkinName: true, CustomSkinName: not "" })
            hint.SetCustomSkin(Data.CustomSkinName);
        return Hints.RegisterHintAsync([hint], InputController, MechanicType.None);
    }

    private void HandleItemInteractionStarted(PointerEventArgs<TItem> e)
    {
        VesselFillingLog.InteractionStarted(e.PointerId);
        _currentlyHeldItems.Take(e);
    }

    private void HandleItemDragUpdate(PointerEventArgs<TItem> e) =>
        _currentlyHeldItems.Follow(e, _parts!.Flight.UpdateItemDragPosition);

    private void HandleItemInteractionEnded(PointerEventArgs<TItem> e)
    {
        if (_currentlyHeldItems.LetGo(e) is not { IsProcessed: false } item)
            return;

        if (States.HasAnimatingItems)
            ReturnItemToOrigin(item);
        else
        {
            LogReleased(e.State.IsDragging, item);
            if (e.State.IsDragging)
                HandleDragRelease(item);
            else
                HandleTapRelease(item);
        }
        item.OnInteractionEnded();
    }

    private void HandleDragRelease(TItem item)
    {
        VesselFillingLog.DragReleased();
        if (!CarriedItemHands<TItem>.IsAtRest(item))
            return;

        if (item.IsAlive() && IsItemInVessel(item))
            AnimateItemToSlotAsync(item, isDrag: true).Forget();
        else
            ReturnItemToOrigin(item);
    }

    /// <summary>A tap sends the item as a drop on the vessel does.</summary>
    private void HandleTapRelease(TItem item)
    {
        if (CarriedItemHands<TItem>.IsAtRest(item))
            AnimateItemToSlotAsync(item, isDrag: false).Forget();
    }

    /// <summary>An item at rest in the vessel's way hops back to where it stood.</summary>
    private static void ReturnItemToOrigin(TItem? item)
    {
        if (item.IfAlive() is { IsAnimating: false } resting)
            resting.MoveBack(withWrongAnim: false);
    }

    /// <summary>A flight tells its own failure and always comes to an end, after which the hint hears of it.</summary>
    private async Task AnimateItemToSlotAsync(TItem item, bool isDrag)
    {
        await AnimateItemToSlot(item, isDrag);
        ReportCorrect();
    }

    private async Task FinishAsync()
    {
        if (IsFinishCalled)
            return;

        IsFinishCalled = true;
        VesselFillingLog.Finishing(Name);
        Common.AllFinishSound.Play(this);
        SaveMechanicResult();
        await Wait.Seconds(FinishPause, Token);
        await ShowFinishedAsync();
        if (Data.IsVesselHideAnimated)
        {
            Sounds.BigDishDisappearSound.Play(this);
            await MoveOutFinish();
        }
        await InitDelay(DelayBeforeTransition, InvokeEnding);
    }

    private void CleanupInputHandling()
    {
        ReturnAllCurrentlyHeldItems();
        ItemInput.OnItemInteractionStarted -= HandleItemInteractionStarted;
        ItemInput.OnItemDragUpdate -= HandleItemDragUpdate;
        ItemInput.OnItemInteractionEnded -= HandleItemInteractionEnded;
        VesselFillingLog.InputUnsubscribed(Name);
        ItemInput.Cleanup();
    }

    private void ReturnAllCurrentlyHeldItems()
    {
        _currentlyHeldItems.SendAllHome(ReturnItemToOrigin);
        States.ClearAllPointerStates();
    }
}

/// <summary>How far the setting up of a step that fills a vessel came.</summary>
internal enum SetUpStage
{
    Beginning,
    Environment,
    Hints,
}
