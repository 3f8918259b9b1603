/*
 * Runs one cooking step as a chain of asynchronous sequences, with a state manager recording the
 * phase. BeginToCook prepares the view and starts AppearSequenceAsync, which arms the swipe
 * detector; a completed swipe starts CutAndActionSequenceAsync, which pours and then ends the
 * step. A skip can cut in from outside that chain, so continuations check the phase before they go
 * on. The decoration belongs to the step until TryPassBackgroundNoiseAsVessel hands it to the
 * result, and Destroy removes only what is still owned.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// A closed pack comes up while the room dims behind it; a cut line and scissors appear on it, and the child cuts it
/// open with a finger along the line. The pack then tips over where its contents go and pours them out. What the steps
/// before made passes through untouched; a decoration, with what was poured on it, may go on as the next vessel.
/// </summary>
public sealed class OpenPack : GameMechanic<OpenPackData, OpenPackSounds>
{
    /// <summary>After the pouring begins, when the contents are heard to fall.</summary>
    private const float PourSoundDelay = 0.85f;

    private OpenPackView _view = null!;
    private OpenPackStateManager? _state;
    /// <summary>
    /// Null until the pack has come up, and it stays null when the cut line is too short, hence the
    /// null-conditional calls on it.
    /// </summary>
    private OpenPackSwipeDetector? _swipeDetector;
    private Services.InputController _inputController = null!;
    private OpenPackMechanicData _data = null!;
    private CancellationToken _token;
    private Ingredient? _ingredient;
    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// Cleared when the decoration is handed on, which is what keeps Destroy from destroying the
    /// next step's vessel.
    /// </summary>
    private Node? _instantiatedBackgroundNoise;
    private Node? _instantiatedPlate;

    public OpenPackView PackView => _view;

    /// <summary>
    /// Reads Idle before BeginToCook and again after Destroy, as there is no state manager then.
    /// </summary>
    public OpenPackState State => _state?.Current ?? OpenPackState.Idle;

    /// <summary>The decoration while the step still owns it.</summary>
    public Node? BackgroundNoise => _instantiatedBackgroundNoise.IfAlive();

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _ingredient = ingredients.FirstOrDefault();
        _token = Token;
        (_inputController, _view) = (InputController, Node.Require<OpenPackView>());
        _state = new OpenPackStateManager();
        if (Data.OpenPackMechanicData is null)
            OpenPackLog.NoTuning();
        _data = Data.OpenPackMechanicData ?? new OpenPackMechanicData();
        // The pattern fails for an empty list as well as for a first ingredient with no views. The
        // step then ends without showing the pack, and the phase stays Idle.
        if (_ingredient is not { ViewCount: > 0 })
        {
            OpenPackLog.NothingToPour();
            EndOnNextFrameAsync().Forget();
            return;
        }

        // The skeleton is replaced before the skin is set and the idle animation named, because
        // both names are looked up in the rig in use.
        if (Data.OpenPackSkeleton is { } skeleton)
            _view.ReplaceSkeletonDataAsset(skeleton);
        if (_data.HasSkin)
            _view.SetSkin(_data.SkinName);
        _view.Initialize(_data.IdleAnimationName);
        _view.OverrideMechanicsBackground(Data.OverrideBackground);
        // What the steps before made passes through, and lies under the pack as it will go on.
        AdoptInput();
        Result.Node.Active = true;
        SetupBackgroundNoise();
        SetupPlate();
        AppearSequenceAsync().Forget();
    }

    public override void EndToCook() { }

    /// <summary>Its skip is an ending like any other, and writes no line of its own.</summary>
    protected override void LogSkip() { }

    /// <summary>Ends at once; the decoration still goes on when the step hands it on.</summary>
    protected override void OnSkip()
    {
        Hints.DisableAllHints();
        _swipeDetector?.Deactivate();
        // Besides recording the end, Done makes a pending AppearSequenceAsync stop at its check
        // and HandleSwipeComplete ignore a late stroke.
        _state?.Transition(OpenPackState.Done);
        TryPassBackgroundNoiseAsVessel();
        InvokeEnding();
    }

    public override void Destroy()
    {
        Hints.DisableAllHints();
        _swipeDetector?.Deactivate();
        // Still set only if the decoration was not handed on; the plate is never handed on, so it
        // always goes with the step.
        _instantiatedBackgroundNoise?.Destroy();
        _instantiatedPlate?.Destroy();
        (_state, _ingredient, _instantiatedBackgroundNoise, _instantiatedPlate) = (null, null, null, null);
        base.Destroy();
    }

    private void SetupBackgroundNoise()
    {
        if (Data.BackgroundNoise is not { } template)
            return;

        _view.DisableBackgroundNoise();
        var decoration = _instantiatedBackgroundNoise = template.Instantiate(Node, template.Position);
        decoration.Rotation = template.Rotation;
        // Inactive consumers are included, so one that is enabled later already has its data.
        // OpenPackBuffetColorSpawner, for one, keeps what it is given and spawns when enabled if
        // it was not running yet.
        foreach (var consumer in decoration.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
        // A custom position is local to this step's node and resets the rotation to 0; without it
        // the decoration keeps the template's own position and rotation.
        if (Data.HasCustomBackgroundNoisePosition)
            (decoration.LocalPosition, decoration.LocalRotation) = (Data.BackgroundNoiseLocalPosition, 0);
        OpenPackLog.BackgroundNoiseInstantiated(Data.HasCustomBackgroundNoisePosition);
    }

    private void SetupPlate()
    {
        if (Data.PlatePrefab is not { } template)
            return;

        var plate = _instantiatedPlate = template.Instantiate(Node);
        (plate.LocalPosition, plate.LocalRotation) = (Data.PlateLocalPosition, 0);
        OpenPackLog.PlateInstantiated();
    }

    private async Task AppearSequenceAsync()
    {
        _state!.Transition(OpenPackState.Appearing);
        Sounds.AppearSound.Play(this);
        // Not awaited, so the room dims while the pack moves; the cut line and then the scissors
        // fade in only after the pack has arrived.
        _view.FadeOverlayIn(_data.FadeOverlayAlpha, _data.FadeOverlayInDuration).Forget();
        await _view.MoveToShowPosition(_data.ShowPosition, _data.ShowDuration, _data.ShowEase, _token);
        await _view.FadeCutLineIn(_data.CutLineSlotFadeDuration);
        await _view.FadeScissorsIn(_data.ScissorsSlotFadeDuration);
        // A skip during the awaits above leaves the phase at Done, and Destroy leaves no manager
        // at all. Either way swipe detection must not be armed.
        if (_state?.Is(OpenPackState.Appearing) != true)
            return;

        _state.Transition(OpenPackState.WaitingForSwipe);
        EnableSwipeDetection();
    }

    private void EnableSwipeDetection()
    {
        // Read only now that the pack has come to rest, because the detector copies both ends in
        // Activate and does not follow later movement.
        var (start, end) = (_view.LineStartPosition, _view.LineEndPosition);
        if (Vector2.Distance(start, end) <= OpenPackSwipeDetector.LeastLineLength)
        {
            OpenPackLog.NoCutLine(start, end);
            EndOnNextFrameAsync().Forget();
            return;
        }

        _swipeDetector = new OpenPackSwipeDetector(_inputController, _data, Camera.Main);
        // Both handlers are attached before Activate, so no stroke can be reported unheard.
        _swipeDetector.OnSwipeStarted += HandleSwipeStarted;
        _swipeDetector.OnSwipeComplete += HandleSwipeComplete;
        _swipeDetector.Activate(start, end);
        RegisterSwipeHintAsync().Forget();
    }

    private Task RegisterSwipeHintAsync()
    {
        var hint = new EndToEndDragHint(new EndToEndHintData([], new OpenPackSwipeHintSegment(_view)));
        return Hints.RegisterHintAsync([hint], _inputController, MechanicType.None, null, dismissOnEmptyTap: false);
    }

    /// <summary>Once the child has set off along the line, the hand does not come back.</summary>
    private void HandleSwipeStarted() => Hints.DisableAllHints();

    /// <summary>
    /// The phase leaves WaitingForSwipe before the first await of the cutting sequence, so a second
    /// completion is turned away here and the pack is cut once.
    /// </summary>
    private void HandleSwipeComplete()
    {
        if (_state?.Is(OpenPackState.WaitingForSwipe) != true)
            return;

        Hints.DisableAllHints();
        _swipeDetector?.Deactivate();
        CutAndActionSequenceAsync().Forget();
    }

    private async Task CutAndActionSequenceAsync()
    {
        OpenPackLog.Cut();
        _state!.Transition(OpenPackState.Cutting);
        Sounds.PackOpenSound.Play(this);
        // PlayCutAnimation returns the seconds to wait, so the overlay fades out only after the
        // cut has had its time.
        await Wait.Seconds(_view.PlayCutAnimation(_data.CutAnimationName), _token);
        await _view.FadeOverlayOut(_data.FadeOverlayOutDuration);

        _state.Transition(OpenPackState.Opening);
        // A tuned position shorter than 0.00001 counts as unset: (0, 0, 0) takes the ingredient's
        // own place, while (0.5, 0, 0) has a squared length of 0.25 and is used.
        var target =
            _data.AnimationPosition.LengthSquared() < 1e-10f ? _ingredient!.AnimationPosition : _data.AnimationPosition;
        await _view.MoveToAnimationPosition(target, _data.MoveToAnimationDuration, _data.MoveToAnimationEase, _token);

        _state.Transition(OpenPackState.Pouring);
        // Turns the animation's second callback into something to await; the first callback only
        // fades the contents in.
        var poured = new TaskCompletionSource();
        var contents = _ingredient!.View;
        _view.PlayActionAnimation(
            _data.ActionAnimationName,
            () =>
                _view
                    .ShowIngredientSprite(contents, _data.IngredientSpriteFadeDuration, _data.IngredientSpritePosition)
                    .Forget(),
            () => poured.TrySetResult()
        );
        // This wait comes before the one for the animation, so pouring lasts at least 0.85 seconds
        // even if the animation reports its end sooner.
        await Wait.Seconds(PourSoundDelay, _token);
        Sounds.PourSound.Play(this);
        // Without this registration, a cancelled step whose animation never calls back would wait
        // here for ever. The Try methods let whichever comes second pass without an exception.
        using (_token.Register(() => poured.TrySetCanceled(_token)))
            await poured.Task;

        _state.Transition(OpenPackState.Done);
        TryPassBackgroundNoiseAsVessel();
        // The common finishing sound plays only when the step has no end transition.
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        InitDelay(_data.FinishDelay, InvokeEnding).Forget();
    }

    /// <summary>
    /// Reached from both the normal ending and a skip. Clearing the field at the end makes a second
    /// call return at once, so a skip during the finish delay does not add the vessel twice.
    /// </summary>
    private void TryPassBackgroundNoiseAsVessel()
    {
        if (!Data.PassBackgroundNoiseAsVessel || BackgroundNoise is not { } decoration)
            return;

        // The contents are attached before the decoration leaves this node, so they travel with
        // it; keepWorld holds it in place on screen.
        if (Data.AttachIngredientSpriteToVessel)
            _view.AttachIngredientSpriteToTransform(decoration);
        decoration.SetParent(null, keepWorld: true);
        Result.AddCurrentVessel(decoration);
        _instantiatedBackgroundNoise = null;
        OpenPackLog.BackgroundNoisePassedAsVessel();
    }
}
