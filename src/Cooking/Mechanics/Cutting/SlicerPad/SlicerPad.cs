/*
 * Runs the slicing step by tying three helpers together: an input handler that turns dragging into
 * strokes, a product view that masks what has been cut away, and a spawner that drops the slices.
 * BeginToCook checks the scene, prepares sprites, view and spawner, and only then builds and
 * enables the handler, whose events drive everything after. Each counted stroke comes back through
 * OnSliceCompleted; the last one releases the handler, flies the slicer out and, after a delay,
 * calls InvokeEnding. A skip takes a shorter way to the same call, and EndToCook hands the input
 * on as the result.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A product lies on a slicer's blade; the child presses on it and pushes it to and fro. Each push that counts cuts:
/// the product loses a slice off its lower edge and steps down onto the blade, a puff flashes, and slices drop onto a
/// pile. After enough strokes the slicer flies off and the step ends. It draws nothing of its own into the result.
/// </summary>
public sealed class SlicerPad : GameMechanic<SlicerPadData, SlicerPadSounds>
{
    /// <summary>
    /// Positions of the pictures among the first ingredient's views; an ingredient with fewer views
    /// falls back to the record's sprites, or leaves the puff as the scene has it.
    /// </summary>
    public const int PRODUCT_SPRITE_INDEX = 0;
    public const int SLICE_SPRITE_INDEX = 1;
    public const int EFFECT_SPRITE_INDEX = 2;

    /// <summary>
    /// One loop is a push there and back, so the hand glides six times along the blade.
    /// </summary>
    private const int HintLoops = 3;
    private const float PuffStartScale = 0.5f;
    private const float PuffEndScale = 1.5f;

    [Authored]
    private Node? _slicerRoot;

    [Authored]
    private Node? _product;

    [Authored]
    private Collider? _productCollider;

    [Authored]
    private SlicerPadProductView? _productView;

    [Authored]
    private SlicerPadSliceSpawner? _sliceSpawner;

    /// <summary>
    /// Optional, unlike the parts ValidateReferences asks for: without it the fly-out is left out
    /// and only the delay precedes the ending.
    /// </summary>
    [Authored]
    private Node? _flyOutTarget;

    [Authored]
    private SpriteRenderer? _deskRenderer;

    [Authored]
    private SpriteRenderer? _slicerEffectRenderer;

    private SlicerPadInputHandler? _inputHandler;
    /// <summary>
    /// Doubles as the next index into the spawner's pool, so it must start at zero with each step
    /// and rise by one per slice.
    /// </summary>
    private int _spawnedParticleCount;
    private SoundEvent? _currentFrictionSound;
    /// <summary>
    /// Holds the wait between fly-out and ending; cancelling it keeps that wait from ending the
    /// step.
    /// </summary>
    private CancellationTokenSource? _finishCts;

    public SlicerPadInputHandler? InputHandler => _inputHandler;
    public SlicerPadProductView? ProductView => _productView;
    public SlicerPadSliceSpawner? SliceSpawner => _sliceSpawner;
    public Node? SlicerRoot => _slicerRoot;
    public Node? Product => _product;
    public SpriteRenderer? EffectRenderer => _slicerEffectRenderer;
    public int SpawnedSlices => _spawnedParticleCount;

    /// <summary>The product can be taken: the strokes are not all made.</summary>
    public bool IsReady => _inputHandler is { IsEnabled: true, IsFinished: false };

    /// <summary>
    /// With a required part missing the step ends at once, before any handler exists. Otherwise the
    /// order matters: SetupSprites may move the product, and the handler's constructor reads that
    /// position as its starting offset.
    /// </summary>
    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (!ValidateReferences())
        {
            InvokeEnding();
            return;
        }

        var (view, spawner) = (_productView!, _sliceSpawner!);
        SetupSprites(ingredients, out var sliceSprite);
        _spawnedParticleCount = 0;
        // Init discards the sprite measurements, so ResetMask takes them again with this record's
        // blade angle. By default the hidden share runs from 0.05 to 1 - 0.3 = 0.7, which is 0.13
        // more for each of five strokes.
        view.Init(Data.InitialMaskCoverage, 1 - Data.RemainingProductPercent, Data.BladeAngle);
        view.ResetMask();
        spawner.Init(Data, Sounds, sliceSprite, _product);

        _inputHandler = new SlicerPadInputHandler(
            InputController,
            Camera.MainOrNull,
            _slicerRoot,
            _product,
            _productCollider,
            Data
        );
        // Negative because the cut eats the product from below, so the rest must sink by the same
        // height to touch the blade. A product 2 units high at scale 1, hidden by 0.05, sinks by
        // 0.1.
        _inputHandler.SetPerpendicularShift(-view.CurrentCutHeight);
        _inputHandler.OnSliceCompleted += OnSliceCompleted;
        _inputHandler.OnAllCyclesCompleted += OnAllCyclesCompleted;
        _inputHandler.OnDragDirectionChanged += OnFrictionDirectionChanged;
        _inputHandler.OnDragStopped += OnFrictionStopped;
        _inputHandler.Enable();

        if (_slicerEffectRenderer is { } puff)
        {
            puff.Node.Active = false;
            puff.Alpha = 0;
            // As a sibling of the product the puff is not dragged along when the product is
            // pushed.
            puff.Node.SetParent(_product?.Parent, keepWorld: true);
        }
        RegisterHintAsync(InputController).Forget();
    }

    /// <summary>The pile is put away, and what the step was given becomes its result.</summary>
    public override void EndToCook()
    {
        CleanupInputHandler();
        _sliceSpawner.IfAlive()?.Cleanup();
        // An earlier result is destroyed before the input takes its place; with no input, the
        // result stays as it is.
        if (Input is { } given)
        {
            Result.IfAlive()?.Node.Destroy();
            SetResultContainer(given);
        }
    }

    public override void Destroy()
    {
        CleanupInputHandler();
        Hints.DisableAllHints();
        base.Destroy();
    }

    /// <summary>Ends at once: a fly-out under way stops where it is.</summary>
    protected override void OnSkip()
    {
        Hints.DisableAllHints();
        CleanupInputHandler();
        // The pending wait is cancelled before InvokeEnding below, so that it cannot end the step
        // a second time.
        CancelFinish();
        _slicerRoot.IfAlive()?.KillTweens();
        InvokeEnding();
    }

    protected override void OnDestroy()
    {
        CleanupInputHandler();
        CancelFinish();
        _slicerEffectRenderer.IfAlive()?.KillTweens();
        _slicerRoot.IfAlive()?.KillTweens();
        base.OnDestroy();
    }

    /// <summary>Names the first of the scene's parts or the record that is missing.</summary>
    private bool ValidateReferences()
    {
        // The chain stops at the first null, so one start reports one problem even if several
        // parts are missing. Null at its end means that all is there, and later code relies on
        // that when it uses these fields without checks.
        Action? complaint =
            _slicerRoot is null ? SlicerPadLog.NoSlicerRoot
            : _product is null ? SlicerPadLog.NoProduct
            : _productCollider is null ? SlicerPadLog.NoProductColliderAssigned
            : _productView is null ? SlicerPadLog.NoProductView
            : _sliceSpawner is null ? SlicerPadLog.NoSliceSpawner
            : Data is null ? SlicerPadLog.NoRecord
            : null;
        complaint?.Invoke();
        return complaint is null;
    }

    private void SetupSprites(List<Ingredient> ingredients, out Sprite? sliceSprite)
    {
        Sprite? productSprite = null;
        sliceSprite = null;
        if (ingredients is [var first, ..])
        {
            if (first.ViewCount > PRODUCT_SPRITE_INDEX)
                productSprite = first.GetViewAt(PRODUCT_SPRITE_INDEX);
            if (first.ViewCount > SLICE_SPRITE_INDEX)
                sliceSprite = first.GetViewAt(SLICE_SPRITE_INDEX);
            if (first.ViewCount > EFFECT_SPRITE_INDEX && _slicerEffectRenderer is { } puff)
                puff.Sprite = first.GetViewAt(EFFECT_SPRITE_INDEX);
            // A position of zero counts as not given and leaves the product where the scene put
            // it.
            if (first.PositionAtBoard != Vector3.Zero)
                _product!.LocalPosition = first.PositionAtBoard;
        }
        // The slice falls back in three steps: the ingredient's second view, the record's slice
        // sprite, then the product's own picture.
        productSprite ??= Data.ProductSprite;
        sliceSprite ??= Data.SliceSprite ?? productSprite;
        if (_deskRenderer is { } desk && Data.DeskSprite is { } deskSprite)
            desk.Sprite = deskSprite;
        if (productSprite is null)
            return;

        _productView!.SetProductSprite(productSprite);
        // The press area follows the new picture's bounds; a collider of another shape keeps its
        // own size.
        if (_productCollider is BoxCollider box)
            (box.Size, box.Offset) = (productSprite.Bounds.Size, productSprite.Bounds.Center);
    }

    private async Task RegisterHintAsync(InputController inputController)
    {
        var segment = new SlicerBladeHintSegment(_slicerRoot, _product, null, Data);
        var hint = new SlicerPadLoopingDragHint(new EndToEndHintData([], segment), HintLoops, _productCollider);
        await Hints.RegisterHintAsync([hint], inputController, MechanicType.None, null, dismissOnEmptyTap: false);
    }

    private void OnSliceCompleted(int cycleIndex, float progress)
    {
        SlicerPadLog.Sliced(cycleIndex, Data.RequiredCycles);
        ReportCorrect();
        // The mask must advance first, since CurrentCutHeight on the next line is worked out from
        // the new coverage.
        _productView!.AdvanceMask(progress);
        _inputHandler?.SetPerpendicularShift(-_productView.CurrentCutHeight);
        // The lower bound of 1 matches the one the pool is sized with. With 5 strokes of 2 slices,
        // the indices run from 0 to 9 over a pool of 10.
        for (var slice = 0; slice < Math.Max(Data.ParticlesPerSlice, 1); slice++)
            _sliceSpawner!.SpawnSlice(_spawnedParticleCount++);
        PlayPoofEffect();
    }

    private void PlayPoofEffect()
    {
        if (_slicerEffectRenderer is not { Sprite: not null } puff)
            return;

        // A stroke may come before the last puff has faded, so the old tweens are stopped and
        // scale and alpha set back before it starts again.
        puff.KillTweens();
        puff.Node.LocalScale = new Vector2(PuffStartScale);
        puff.Node.Active = true;
        puff.Alpha = 1;
        new Sequence(puff)
            .Then(puff.Node.Scale(PuffEndScale, Data.EffectFadeOutDuration).Eased(Ease.OutQuad))
            .With(puff.Fade(0, Data.EffectFadeOutDuration).Eased(Ease.InQuad))
            .OnComplete(() => puff.Node.IfAlive()?.Active = false);
    }

    private void OnFrictionDirectionChanged(float dirSign)
    {
        _currentFrictionSound?.Stop(this);
        // The sign is exactly +1 or -1, so it can be compared directly. When forward is negative,
        // a sign of -1 picks SliceDownSound and +1 picks SliceUpSound.
        var forward = Data.SliceForwardIsPositive ? 1 : -1;
        _currentFrictionSound = dirSign == forward ? Sounds.SliceDownSound : Sounds.SliceUpSound;
        _currentFrictionSound?.Play(this);
    }

    private void OnFrictionStopped()
    {
        _currentFrictionSound?.Stop(this);
        _currentFrictionSound = null;
    }

    private void OnAllCyclesCompleted()
    {
        SlicerPadLog.AllSliced();
        if (_slicerEffectRenderer.IfAlive() is { } puff)
        {
            puff.KillTweens();
            puff.Node.Active = false;
        }
        CleanupInputHandler();
        StartFlyOut();
    }

    /// <summary>
    /// By default the slicer flies for 0.55 s and the wait adds 0.3 s, so the step ends about 0.85
    /// s after the last stroke.
    /// </summary>
    private void StartFlyOut()
    {
        Hints.DisableAllHints();
        Common.AllFinishSound.Play(this);
        if (_slicerRoot is null || _flyOutTarget is null)
        {
            SlicerPadLog.NoFlyOut();
            DelayedEndingAsync().Forget();
            return;
        }

        _slicerRoot
            .Move(_flyOutTarget.Position, Data.FinishFlyOutDuration)
            .Eased(Data.FinishFlyOutEase)
            .OnComplete(() => DelayedEndingAsync().Forget());
    }

    /// <summary>
    /// A delay of zero or less ends the step without waiting. A cancelled wait does not call
    /// InvokeEnding, because OnSkip does so itself and OnDestroy wants no ending.
    /// </summary>
    private async Task DelayedEndingAsync()
    {
        _finishCts?.Cancel();
        _finishCts?.Dispose();
        _finishCts = new CancellationTokenSource();
        if (Data.FinishDelay <= 0)
        {
            InvokeEnding();
            return;
        }
        if (!await Wait.Seconds(Data.FinishDelay, _finishCts.Token).WasCancelled())
            InvokeEnding();
    }

    /// <summary>
    /// Finishing, skipping, ending and destroying all come through here; the field is null after
    /// the first call, so later ones do nothing, and IsReady turns false.
    /// </summary>
    private void CleanupInputHandler()
    {
        if (_inputHandler is not { } handler)
            return;

        handler.OnSliceCompleted -= OnSliceCompleted;
        handler.OnAllCyclesCompleted -= OnAllCyclesCompleted;
        handler.OnDragDirectionChanged -= OnFrictionDirectionChanged;
        handler.OnDragStopped -= OnFrictionStopped;
        handler.Cleanup();
        _inputHandler = null;
    }

    private void CancelFinish()
    {
        _finishCts?.Cancel();
        _finishCts?.Dispose();
        _finishCts = null;
    }
}
