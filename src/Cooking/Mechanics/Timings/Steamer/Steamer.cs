/*
 * Conducts the steaming step by joining separate controllers for lid, dumplings, bar, button,
 * steam and hints. Init makes the controllers and must come before BeginToCook, which fills the
 * basket, builds the state machine over them and subscribes to their events. Control then runs
 * through events: the placed lid leads to stage two, the button press and the bar's end go to the
 * state machine, and its callbacks start and finish the cooking. FinishAsync and OnSkip both write
 * the result through TakeSnapshot before ending the step, and CleanupAll takes everything down.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.UI;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The dumplings made before stand raw in a bamboo basket. The child puts the lid on, by a tap or a drag, and presses
/// the stove's button; the lid rattles and steams while the bar runs. Then every dumpling turns steamed, steam rises
/// from each, the lid lifts off, and the step hands on its dumplings, and a picture of them if its record asks.
/// </summary>
public sealed class Steamer : GameMechanic<SteamerData, SteamerSounds>
{
    private const float FinishPauseSeconds = 1;
    /// <summary>
    /// The bar's running time when the record has no mechanic data.
    /// </summary>
    private const float DefaultCookingSeconds = 5;
    private const float DefaultSnapshotScale = 1;

    [Authored]
    private Node? _slotContainer;

    [Authored]
    private Node _dumplingsContainer = null!;

    [Authored]
    private Button? _powerButton;

    [Authored]
    private Image? _powerButtonImage;

    [Authored]
    private Sprite? _buttonOffSprite;

    [Authored]
    private Sprite? _buttonOnSprite;

    private InputController _inputController = null!;
    private CancellationToken _destroyToken;
    private Pulse? _powerButtonPulse;
    private ISteamerLidController? _lidController;
    private ISteamerDumplingManager? _dumplingManager;
    private ISteamerProgressController? _progressController;
    private ISteamerButtonController? _buttonController;
    private ISteamerVFXController? _vfxController;
    private ISteamerHintController? _hintController;
    private SteamerCookingStateMachine? _stateMachine;
    private SteamerMechanicData? _steamerMechanicData;
    private List<Ingredient> _ingredients = [];
    private Node? _basePodObject;
    private Node? _slotObject;
    private Collider? _slotCollider;
    private SteamerPod? _steamerPod;
    /// <summary>
    /// Guards the normal finish only. A skip does not set it, so writing the result has its own
    /// flag below.
    /// </summary>
    private bool _isFinishCalled;
    private bool _isResultWritten;

    public SteamerCookingStateMachine? StateMachine => _stateMachine;
    public ISteamerLidController? Lid => _lidController;
    public ISteamerDumplingManager? DumplingManager => _dumplingManager;
    public ISteamerButtonController? ButtonController => _buttonController;
    public ISteamerProgressController? Progress => _progressController;
    public ISteamerVFXController? Vfx => _vfxController;
    public SteamerPod? Pod => _steamerPod;
    public Node? Slot => _slotObject;
    public Button? PowerButton => _powerButton;
    public Pulse? PowerButtonPulse => _powerButtonPulse;
    public bool IsFinishing => _isFinishCalled;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        // The base goes first, because Data, read just below, comes from it.
        base.Init(data, sounds);
        (_inputController, _destroyToken) = (InputController, Token);
        _steamerMechanicData = Data.SteamerMechanicData;
        if (_steamerMechanicData is null)
            SteamerLog.NoMechanicData();
        _powerButtonPulse = _powerButton?.Node.Get<Pulse>();
        InitializeControllers();
        SteamerLog.Initialized();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        (_ingredients, _isFinishCalled, _isResultWritten) = (ingredients, false, false);
        SteamerLog.Beginning(ingredients.Count);
        var dumplings = GetDumplingInfo();
        // Comes before the lid's Initialize, which is given the _slotCollider found here; with no
        // container or slot template that collider stays null.
        SetupSlot();
        _dumplingManager!.CreateDumplings(ingredients, dumplings, _dumplingsContainer, _steamerMechanicData);
        _lidController!.Initialize(_steamerMechanicData?.LidTemplate, Node, _slotCollider, _steamerMechanicData);
        // Needs the lid's Initialize to have run, since it reads LidObject; with no lid object it
        // does nothing.
        AddHintableToLid();
        _progressController!.Initialize(
            _steamerMechanicData?.ProgressBarTemplate,
            Node,
            _steamerMechanicData?.CookingDuration ?? DefaultCookingSeconds,
            _steamerMechanicData?.ProgressBarPosition ?? Vector3.Zero
        );
        // Built anew at each beginning, after the lid and bar are initialized. The last two
        // arguments are this class's own methods, by which the machine reports that cooking has
        // started and finished.
        _stateMachine = new SteamerCookingStateMachine(
            _lidController,
            _buttonController!,
            _progressController,
            _vfxController!,
            _hintController!,
            _steamerMechanicData,
            OnCookingStarted,
            OnCookingFinished
        );
        // Before StartStage1, so that the stage's own event already has its listener.
        SubscribeEvents();
        StartStage1();
        SteamerLog.SetupComplete();
    }

    public override void EndToCook()
    {
        SteamerLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => CleanupAll();

    /// <summary>The dumplings are handed on as they stand, raw or steamed, and the step ends at once.</summary>
    protected override void OnSkip()
    {
        // The result is written before the ending, because the ending brings the cleanup of the
        // dumpling manager, from whose list the result is read.
        TakeSnapshot();
        InvokeEnding();
    }

    protected override void LogSkip() => SteamerLog.Skipping();

    private void InitializeControllers()
    {
        _lidController = new SteamerLidController();
        _dumplingManager = new SteamerDumplingManager();
        _progressController = new SteamerProgressController();
        _buttonController = new SteamerButtonController();
        _buttonController.Initialize(_powerButton, _powerButtonImage, _buttonOnSprite, _buttonOffSprite);
        _vfxController = new SteamerVFXController();
        _hintController = new SteamerHintController();
    }

    private IReadOnlyList<DumplingInfo>? GetDumplingInfo()
    {
        // A received list wins, but an empty one counts as none: with 0 received and 4 fallback
        // entries, the 4 are used. With neither, the caller gets the empty list or null as it
        // came.
        if (Input?.DumplingInfoList is { Count: > 0 } received)
        {
            SteamerLog.Received(received.Count);
            return received;
        }
        if (_steamerMechanicData?.FallbackDumplings is { Length: > 0 } fallback)
        {
            SteamerLog.Fallback(fallback.Length);
            return fallback;
        }

        SteamerLog.NoDumplings();
        return Input?.DumplingInfoList;
    }

    private void SetupSlot()
    {
        // The step goes on without a pod or slot; their fields stay null, and the later uses allow
        // for that.
        if (_slotContainer is null)
        {
            SteamerLog.NoSlotContainer();
            return;
        }

        if (_steamerMechanicData?.BasePodTemplate is { } pod)
        {
            _basePodObject = pod.Instantiate(_slotContainer);
            _steamerPod = _basePodObject.Get<SteamerPod>();
        }
        if (_steamerMechanicData?.SlotTemplate is { } slot)
        {
            _slotObject = slot.Instantiate(_slotContainer);
            // A collider on the slot's own node is preferred, and its children are searched only
            // when it has none. The hint marker then goes on the node that holds the collider.
            _slotCollider = _slotObject.Get<Collider>() ?? _slotObject.GetInChildren<Collider>();
            _slotCollider?.Node.GetOrAdd<HintableItem>();
        }
        SteamerLog.SlotReady();
    }

    private void AddHintableToLid() => _lidController!.LidObject?.GetOrAdd<HintableItem>();

    private void SubscribeEvents()
    {
        _lidController!.OnLidPlaced += HandleLidPlaced;
        _lidController.OnLidSnapStarted += HandleLidSnapStarted;
        _lidController.OnLidDragStarted += HandleLidDragStarted;
        _lidController.OnLidDragEnded += HandleLidDragEnded;
        _buttonController!.OnButtonPressed += HandleButtonPressed;
        _progressController!.OnCookingFinished += HandleProgressFinished;
        _stateMachine!.OnStage1Started += OnStage1Started;
        _stateMachine.OnStage2Started += OnStage2Started;
    }

    private void UnsubscribeEvents()
    {
        // Cleanup can come before BeginToCook has built the state machine, or before Init has made
        // the controllers, so each is checked. Handlers never added are removed without effect.
        if (_lidController is { } lid)
        {
            lid.OnLidPlaced -= HandleLidPlaced;
            lid.OnLidSnapStarted -= HandleLidSnapStarted;
            lid.OnLidDragStarted -= HandleLidDragStarted;
            lid.OnLidDragEnded -= HandleLidDragEnded;
        }
        _buttonController?.OnButtonPressed -= HandleButtonPressed;
        _progressController?.OnCookingFinished -= HandleProgressFinished;
        if (_stateMachine is { } stages)
        {
            stages.OnStage1Started -= OnStage1Started;
            stages.OnStage2Started -= OnStage2Started;
        }
    }

    private void StartStage1()
    {
        // The lid can be dragged and its hint is asked for before the stage is announced.
        _lidController!.EnableDragging(_inputController);
        SetupLidHint();
        _stateMachine!.StartStage1();
    }

    private void SetupLidHint() =>
        _hintController!
            .SetupLidDragHint(_lidController!.LidObject, _slotObject, _inputController, _destroyToken)
            .Forget();

    private void OnStage1Started() => SteamerLog.Stage1();

    private void OnStage2Started()
    {
        _powerButtonPulse?.Play();
        _hintController!.SetupButtonHint(_powerButton, _inputController, _destroyToken).Forget();
        SteamerLog.Stage2();
    }

    private void HandleLidDragStarted()
    {
        Sounds.LidGrabSound.Play(this);
        _hintController!.DisableAllHints();
        // Activity is reported at the lid's place, turned from world into screen coordinates, not
        // at the touch itself.
        if (_lidController!.LidObject is { } lid)
            Hints.HandleUserActivity(Camera.Main.WorldToScreen(lid.XY));
    }

    /// <summary>A lid sent back asks for the hint again; a placed one is already marked so.</summary>
    private void HandleLidDragEnded()
    {
        if (!_lidController!.IsLidPlaced)
            SetupLidHint();
    }

    private void HandleLidSnapStarted() => HideDumplingsOnLidSnap().Forget();

    /// <summary>
    /// Runs from the start of the snap and is not awaited by its handler, so the dumplings can
    /// vanish while the lid is still on its way. With no data, or with both flags off, they stay
    /// visible.
    /// </summary>
    private async Task HideDumplingsOnLidSnap()
    {
        if (_steamerMechanicData is { } data && (data.FadeDumplings || data.ScaleDumplings))
            await _dumplingManager!.HideDumplingsAsync(
                data.FadeDumplings,
                data.ScaleDumplings,
                data.DumplingHideShowDuration
            );
    }

    private void HandleLidPlaced()
    {
        Sounds.LidCloseSound.Play(this);
        // The lid's hint is cleared before the stage changes, because OnStage2Started asks for the
        // button's hint and a later clearing could remove that one.
        _hintController!.DisableAllHints();
        _stateMachine!.TransitionToStage2();
    }

    private void HandleButtonPressed()
    {
        _powerButtonPulse?.Stop();
        Sounds.ButtonPressSound.Play(this);
        Sounds.StoveClickSound.Play(this);
        // What the press leads to is left to the state machine; the pulse and both sounds react to
        // it here regardless.
        _stateMachine?.HandleButtonPress();
    }

    private void OnCookingStarted()
    {
        Sounds.CookingActionSound.Play(this);
        _steamerPod?.StartWarmAnimation();
    }

    /// <summary>
    /// The bar's end goes through the state machine, which was given OnCookingFinished as its
    /// callback, and not straight to the finish.
    /// </summary>
    private void HandleProgressFinished() => _stateMachine?.HandleCookingFinished();

    private void OnCookingFinished() => OnCookingFinishedAsync().Forget();

    private async Task OnCookingFinishedAsync()
    {
        _steamerPod?.StopWarmAnimation();
        // Awaited, so that the steam, the reappearing and the lift begin only after the change to
        // steamed is complete.
        await _dumplingManager!.SetAllDumplingsCookedAsync();
        if (_steamerMechanicData?.SteamVFXTemplate is { } steam)
        {
            _dumplingManager.ShowCookedDumplingsSteam(steam, _steamerMechanicData.DumplingSteamAnimation);
            Sounds.DumplingSteamSound.Play(this);
        }
        // Not awaited: the dumplings come back while the lid sound and the lift begin.
        ShowDumplingsBeforeLidLifts().Forget();
        Sounds.LidLiftSound.Play(this);
        // The step finishes from this callback, so the finish waits for the lid controller to
        // report the lift complete.
        _lidController!.LiftLid(() =>
        {
            Common.AllFinishSound.Play(this);
            FinishAsync().Forget();
        });
    }

    private async Task ShowDumplingsBeforeLidLifts()
    {
        // The same flags as in hiding, so dumplings that were faded or shrunk under the lid are
        // brought back in the same way and over the same time.
        if (_steamerMechanicData is { } data && (data.FadeDumplings || data.ScaleDumplings))
            await _dumplingManager!.ShowDumplingsAsync(
                data.FadeDumplings,
                data.ScaleDumplings,
                data.DumplingHideShowDuration
            );
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        // Set before the first await, so that a second call during the pause returns at once and
        // the step does not end twice.
        _isFinishCalled = true;
        SteamerLog.Finishing();
        try
        {
            // If the step's token is cancelled during this pause, the method returns with no
            // result written and no ending called from here.
            await Wait.Seconds(FinishPauseSeconds, _destroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        TakeSnapshot();
        await InitDelay(DelayBeforeTransition, InvokeEnding);
    }

    /// <summary>Once: an ending that runs on after a skip adds no second picture and no dumpling twice.</summary>
    private void TakeSnapshot()
    {
        if (_isResultWritten)
            return;

        _isResultWritten = true;
        // The picture is made only when the record asks and a Snapshooter is on the node; without
        // one it is passed over silently. The dumplings' info is saved in every case.
        if (!Data.ResultAsTexture)
            SteamerLog.NoSnapshotAsked();
        else if (Node.Get<Snapshooter>() is { } snapshooter)
            SnapshotDumplings(snapshooter);
        SaveDumplingInfo();
    }

    /// <summary>Copies of the dumplings, on the snapshot layer, photographed where the dumplings stand.</summary>
    private void SnapshotDumplings(Snapshooter snapshooter)
    {
        // Without mechanic data the copies keep a scale multiplier of 1.
        var scale = _steamerMechanicData?.SnapshotScaleMultiplier ?? DefaultSnapshotScale;
        var container = SteamerSnapshot.CopyDumplings(Node, _dumplingsContainer.XY, LiveDumplings, scale);
        Result.AddLayer(snapshooter.GetSnapshot(container, Vector2.Zero), Vector2.Zero);
        SteamerLog.SnapshotTaken(scale);
        // The copies serve only the picture, so they go once the layer has been added; the
        // dumplings themselves are untouched.
        container.Destroy();
    }

    private void SaveDumplingInfo()
    {
        foreach (var dumpling in LiveDumplings)
        {
            Result.AddDumplingInfo(dumpling.Info);
            SteamerLog.Preserved(dumpling.Info.ColorTypeId);
        }
        SteamerLog.TotalPreserved(Result.DumplingInfoList.Count);
    }

    /// <summary>
    /// Filtered afresh each time it is enumerated, so a dumpling destroyed between the picture and
    /// the saving is left out of the second. It is empty when there is no manager.
    /// </summary>
    private IEnumerable<SteamerIngredient> LiveDumplings =>
        _dumplingManager?.Dumplings.Where(dumpling => dumpling.IsAlive()) ?? [];

    /// <summary>Safe to run twice: the ending and the destruction both run it.</summary>
    private void CleanupAll()
    {
        // First, so that nothing the controllers raise while cleaning up can reach this step's
        // handlers.
        UnsubscribeEvents();
        _lidController?.Cleanup();
        _dumplingManager?.Cleanup();
        _progressController?.Cleanup();
        _buttonController?.Cleanup();
        _vfxController?.Cleanup();
        _hintController?.Cleanup();
        _stateMachine?.Cleanup();
        if (_basePodObject.IsAlive())
            _basePodObject.Destroy();
        SteamerLog.CleanedUp();
    }
}
