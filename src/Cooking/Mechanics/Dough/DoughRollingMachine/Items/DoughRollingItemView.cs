/*
 * Dresses a Rig for one ingredient and holds its batter to one colour while animations play. Init
 * stores the slot names, sets up the skeleton, chooses the picture, settles the colour, hides the
 * stream and starts the idle animation, and the later steps look up slots in that skeleton. The
 * colour lives in _currentColor, which the handlers on the rig's Posing and Posed events write
 * back into the slots. PlayAction shows the stream, and the animation's own event hides it and
 * reports the landing.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The rig of a bottle: its picture chosen by the ingredient, its batter in the bottle's colour whatever the animations
/// do, the stream of batter shown only while it pours, a touch area around its pictures, and the moment its batter
/// lands.
/// </summary>
public sealed class DoughRollingItemView : Component, IDoughRollingItemView
{
    private const string ItemSlotName = "item";
    /// <summary>
    /// The pour animation must carry an event of this name for HandleDone to run, which hides the
    /// stream and reports the landing.
    /// </summary>
    private const string DoneEvent = "done";
    /// <summary>
    /// The fallback for a rig that lacks the idle animation named in Init.
    /// </summary>
    private const string IdleAnimationName = "idle";

    [Authored]
    private Rig? _skeletonView;

    private string[] _colorSlotNames = [];
    private string _dropSlotName = "";
    private Color _currentColor = Color.White;
    private bool _isDropSlotVisible;
    /// <summary>
    /// The stream's picture as found when the skeleton was set up, kept so that
    /// SetDropSlotVisibility can put it back after hiding the slot.
    /// </summary>
    private Attachment? _dropSlotAttachment;
    private string? _actionAnimation;
    private string? _idleAnimation;
    /// <summary>
    /// True while the handlers sit on the rig's pose events; Unhook does nothing without it.
    /// </summary>
    private bool _isHooked;
    private readonly SlotsByName _slots = new();

    /// <summary>The batter lands, with the bottle's colour.</summary>
    public event Action<Color>? OnDoneEventTriggered;

    public Node Transform => Node;
    public Rig? Skeleton => _skeletonView;
    public Color CurrentColor => _currentColor;

    /// <summary>A rig with its skeleton built.</summary>
    public bool IsSkeletonValid => _skeletonView.IfAlive() is { Data: not null };

    /// <summary>An ingredient whose colour was written, not left at the plain white of every ingredient.</summary>
    public static bool HasGradient(Ingredient ingredient) =>
        ingredient.Color.Colors.Count > 0 && ingredient.Color.Colors.Exists(color => color != Color.White);

    public void Init(
        Ingredient? ingredient,
        string? dropSlotName,
        string[]? colorSlotNames,
        string? actionAnimation,
        string? idleAnimation,
        DoughRollingMachineData? machineData
    )
    {
        // Nothing changes without an ingredient: names, colour and animations stay as they were.
        if (ingredient is null)
        {
            DoughRollingBottlesLog.ViewIngredientMissing();
            return;
        }

        (_dropSlotName, _colorSlotNames) = (dropSlotName ?? "", colorSlotNames ?? []);
        (_actionAnimation, _idleAnimation) = (actionAnimation, idleAnimation);
        // The names are stored before this because SetupSkeletalAnimation looks up the stream's
        // slot by _dropSlotName.
        if (ingredient.AnimationData is { } skeletonData)
            SetupSkeletalAnimation(skeletonData);
        else
            DoughRollingBottlesLog.NoAnimationData(ingredient.Name);
        ChoosePicture(ingredient.SubKey);

        // The order matters from here. The stream is hidden only after the setup above has stored
        // its picture, and the colour is settled before PlayIdle, which writes _currentColor into
        // the slots.
        TakeBottleColor(ingredient, machineData);
        SetDropSlotVisibility(false);
        PlayIdle();
        DoughRollingBottlesLog.ViewInitialized(ingredient.Name, _colorSlotNames.Length, _currentColor);
    }

    /// <summary>The skeleton is built anew from the data, and its touch area fitted to it.</summary>
    public void SetupSkeletalAnimation(RigData skeletonData)
    {
        // An authored rig wins, then one already on the node; only when both are missing is a new
        // one added.
        _skeletonView ??= Node.Get<Rig>() ?? Node.Add(new Rig());
        _skeletonView.Data = skeletonData;
        if (_dropSlotName.Length > 0 && _slots.Of(_skeletonView, _dropSlotName) is { } drop)
        {
            _dropSlotAttachment = drop.Attachment;
            DoughRollingBottlesLog.DropAttachmentStored(drop.Attachment?.Name ?? "null");
        }
        Hook();
        UpdateColliderBounds();
    }

    /// <summary>The touch area takes the box around the pictures at rest, the stream's among them.</summary>
    public void UpdateColliderBounds()
    {
        if (!IsSkeletonValid)
        {
            DoughRollingBottlesLog.ColliderSkeletonMissing();
            return;
        }
        if (Node.Get<Collider>() is not { } collider)
        {
            DoughRollingBottlesLog.NoCollider();
            return;
        }

        // Every picture of the pose at rest counts, the stream's too, though it is hidden before the first pour.
        _skeletonView!.Advance(0);
        if (_skeletonView.AttachmentBounds(withUnseen: true) is not { } bounds)
        {
            DoughRollingBottlesLog.NoAttachmentsForBounds();
            return;
        }

        var centre = bounds.Center;
        // A box takes the bounds as they are. A circle takes half the longer side, so bounds of 4
        // by 6 give a radius of 3, and the corners, about 3.6 from the centre, fall outside it.
        // Another kind of collider is left alone.
        switch (collider)
        {
            case BoxCollider box:
                (box.Size, box.Offset) = (bounds.Size, centre);
                DoughRollingBottlesLog.BoxColliderUpdated(bounds.Size, centre);
                break;
            case CircleCollider circle:
                (circle.Radius, circle.Offset) = (MathF.Max(bounds.Width, bounds.Height) / 2, centre);
                DoughRollingBottlesLog.CircleColliderUpdated(circle.Radius, centre);
                break;
        }
    }

    /// <summary>
    /// Writes the slot once without recording the colour. A slot listed in _colorSlotNames gets
    /// _currentColor again at the next pose, so a lasting change goes through SetColor.
    /// </summary>
    public void ApplyColorToSlot(Color color, string? slotName)
    {
        if (!IsSkeletonValid)
        {
            DoughRollingBottlesLog.ColorSkeletonMissing();
            return;
        }
        if (string.IsNullOrEmpty(slotName))
        {
            DoughRollingBottlesLog.SlotNameEmpty();
            return;
        }
        if (_slots.Of(_skeletonView!, slotName) is not { } slot)
        {
            DoughRollingBottlesLog.SlotMissing(slotName);
            return;
        }

        slot.Color = color;
        DoughRollingBottlesLog.ColorApplied(color, slotName);
    }

    public void SetColor(Color color)
    {
        // Recorded before the slots are written, so the colour is kept even when the skeleton is
        // not ready, and the pose handlers apply it later.
        _currentColor = color;
        foreach (var name in _colorSlotNames)
            ApplyColorToSlot(color, name);
    }

    /// <summary>The stream in the bottle's colour, fully seen while shown, and the batter in its colour.</summary>
    public void ApplyColorToAllSlots()
    {
        if (_skeletonView is not { } rig)
            return;

        // The stream is touched only while shown, and its alpha is forced to 1: with a current
        // colour of alpha 0.5 the stream is still opaque, while the batter slots below take the
        // 0.5.
        if (_isDropSlotVisible && _slots.Of(rig, _dropSlotName) is { } drop)
            drop.Color = _currentColor.WithAlpha(1);
        foreach (var name in _colorSlotNames)
            _slots.Of(rig, name)?.Color = _currentColor;
    }

    /// <summary>After every pose: animations never change the batter's colour.</summary>
    public void ApplyColorToSlots(Rig skeleton)
    {
        // A bottle without colour slots has nothing rewritten after a pose, its stream included.
        if (_colorSlotNames.Length > 0)
            ApplyColorToAllSlots();
    }

    public void SetDropSlotVisibility(bool visible)
    {
        // Remembered before the checks, because the pose handlers read this flag to decide whether
        // to colour the stream.
        _isDropSlotVisible = visible;
        if (!IsSkeletonValid || _dropSlotName.Length == 0 || _slots.Of(_skeletonView!, _dropSlotName) is not { } drop)
            return;

        if (visible)
        {
            drop.Attachment = _dropSlotAttachment;
            drop.Color = _currentColor.WithAlpha(1);
            DoughRollingBottlesLog.DropSlotShown(_dropSlotName);
        }
        else
        {
            drop.Hide();
            DoughRollingBottlesLog.DropSlotHidden(_dropSlotName);
        }
    }

    public void ApplyColorToDropSlot(Color color)
    {
        if (!IsSkeletonValid || _slots.Of(_skeletonView!, _dropSlotName) is not { } drop)
            return;

        // Keeps the alpha that the slot has now, where showing the stream sets it to 1; PlayAction
        // therefore calls this after the stream is shown.
        drop.Color = color.WithAlpha(drop.Alpha);
        DoughRollingBottlesLog.DropSlotColored(color, _dropSlotName);
    }

    public void PlayIdle()
    {
        DoughRollingBottlesLog.PlayingIdle();
        // The idle animation from Init is used if the rig has it, otherwise the one called "idle".
        // That second path bypasses PlayAnimationInternal, so it has to write the colour itself. A
        // rig without data plays nothing.
        if (_skeletonView?.Has(_idleAnimation) is true)
            PlayAnimationInternal(_idleAnimation, loop: true, onComplete: null);
        else if (_skeletonView is { Data: not null } rig)
        {
            rig.Loop(IdleAnimationName);
            SetColor(_currentColor);
        }
    }

    /// <summary>The pour, with the stream shown in the bottle's colour until the batter lands.</summary>
    public void PlayAction(Action? onComplete)
    {
        // Without a pour animation the callback runs at once, so the bottle's trip goes on, but
        // the stream stays hidden and no landing is reported.
        if (_skeletonView?.Has(_actionAnimation) is not true)
        {
            DoughRollingBottlesLog.ActionNotAssigned();
            onComplete?.Invoke();
            return;
        }

        DoughRollingBottlesLog.PlayingAction(_actionAnimation!);
        SetDropSlotVisibility(true);
        ApplyColorToDropSlot(_currentColor);
        PlayAnimationInternal(_actionAnimation, loop: false, onComplete);
    }

    public void PlayAnimationInternal(string? animation, bool loop, Action? onComplete)
    {
        // Each failure here still calls onComplete. DoughRollingItem clears IsAnimating and sends
        // the bottle home from that callback, so dropping it would leave the bottle pouring for
        // ever.
        if (_skeletonView is not { Data: not null } rig)
        {
            DoughRollingBottlesLog.CannotPlay();
            onComplete?.Invoke();
            return;
        }
        if (rig.Play(animation, loop) is not { } playback)
        {
            DoughRollingBottlesLog.FailedToPlay();
            onComplete?.Invoke();
            return;
        }

        SetColor(_currentColor);
        // Tied to this playback, so it is attached anew for each animation started here, the idle
        // one included.
        playback.OnEvent(DoneEvent, HandleDone);
        // A loop has no end to wait for, so its onComplete is dropped.
        if (onComplete is not null && !loop)
            playback.OnComplete(onComplete);
    }

    /// <summary>By name, once; this way does not listen for the batter's landing.</summary>
    public void PlayAnimation(string animationName, Action? onComplete)
    {
        DoughRollingBottlesLog.PlayingByName(animationName);
        if (_skeletonView is { Data: not null } rig)
        {
            if (string.IsNullOrEmpty(animationName))
                DoughRollingBottlesLog.AnimationNameEmpty();
            else if (rig.Play(animationName) is { } playback)
            {
                SetColor(_currentColor);
                if (onComplete is not null)
                    playback.OnComplete(onComplete);
                // Only a started playback leaves here. The failing paths fall through to the call
                // at the end, so the callback is neither lost nor run twice.
                return;
            }
            else
                DoughRollingBottlesLog.AnimationNotFound(animationName);
        }
        onComplete?.Invoke();
    }

    public void SetPosition(Vector3 position) => Node.Position = position;

    /// <summary>
    /// Dragging and placing change nothing in the rig; this and SetPlacedState only write to the
    /// log.
    /// </summary>
    public void SetDraggingState(bool isDragging) => DoughRollingBottlesLog.DraggingState(isDragging);

    public void SetPlacedState() => DoughRollingBottlesLog.ItemPlaced();

    protected override void OnWake() => _skeletonView ??= Node.Get<Rig>();

    protected override void OnEnable()
    {
        // Puts back the handlers that OnDisable took away. A rig without data yet is hooked later,
        // by SetupSkeletalAnimation.
        if (IsSkeletonValid)
            Hook();
    }

    protected override void OnDisable() => Unhook();

    // For whoever draws a bottle: the space bar tells whether its stream is shown.
    protected override void OnUpdate()
    {
        if (Touches.WasKeyPressed(' '))
            LogDropSlotState();
    }

    private void ChoosePicture(string subKey)
    {
        // The sub-key names the picture to show in the "item" slot; an empty one keeps the picture
        // already there.
        if (subKey.Length == 0)
            return;

        // A bottle without a rig of its own keeps the template's, and chooses its picture there.
        if (!IsSkeletonValid || _slots.Of(_skeletonView!, ItemSlotName) is not { } item)
            DoughRollingBottlesLog.ItemSlotMissing();
        else if (item.Show(subKey))
            DoughRollingBottlesLog.AttachmentSet(subKey);
        else
            DoughRollingBottlesLog.AttachmentMissing(subKey);
    }

    private void TakeBottleColor(Ingredient ingredient, DoughRollingMachineData? machineData)
    {
        // The machine's mapping comes first, then the ingredient's own colour, then white. The
        // pattern also turns away a mapping without entries, so there is a first one to read. Its
        // colour becomes the bottle's, used for the stream and the landing, even if that entry
        // names no slot.
        if (
            machineData?.GetBottleColorMapping(ingredient.DynamicColorType) is { SlotColors: [var first, ..] } mapping
            && ingredient.DynamicColorType.Length > 0
        )
        {
            foreach (var entry in mapping.SlotColors.Where(entry => entry.SlotName.Length > 0))
                ApplyColorToSlot(entry.Color, entry.SlotName);
            _currentColor = first.Color;
            DoughRollingBottlesLog.BottleMappingApplied(ingredient.DynamicColorType, mapping.SlotColors.Count);
        }
        else if (HasGradient(ingredient))
        {
            _currentColor = ingredient.FirstColor;
            DoughRollingBottlesLog.GradientFallback(_currentColor, string.Join(", ", _colorSlotNames));
            SetColor(_currentColor);
        }
        else
        {
            DoughRollingBottlesLog.NoBottleColor(ingredient.Name);
            // Only recorded here; PlayIdle, later in Init, writes it into the slots.
            _currentColor = Color.White;
        }
    }

    private void LogDropSlotState()
    {
        if (!IsSkeletonValid || _dropSlotName.Length == 0)
            DoughRollingBottlesLog.CannotCheckDropSlot();
        else if (_slots.Of(_skeletonView!, _dropSlotName) is not { } drop)
            DoughRollingBottlesLog.DropSlotNotFound(_dropSlotName);
        else
            DoughRollingBottlesLog.DropSlotState(_dropSlotName, drop.Attachment?.Name, _isDropSlotVisible);
    }

    /// <summary>
    /// The stream is hidden before the event is raised, so listeners find it gone. The pour
    /// animation plays on and ends through its own callback.
    /// </summary>
    private void HandleDone()
    {
        SetDropSlotVisibility(false);
        OnDoneEventTriggered?.Invoke(_currentColor);
        DoughRollingBottlesLog.DoneReceived(_currentColor);
    }

    /// <summary>
    /// Unhooks first, so that calls from both OnEnable and SetupSkeletalAnimation leave one handler
    /// on each event instead of piling them up.
    /// </summary>
    private void Hook()
    {
        Unhook();
        if (_skeletonView is not { } rig)
            return;

        rig.Posing += ApplyColorToSlots;
        rig.Posed += ApplyColorToSlots;
        _isHooked = true;
    }

    private void Unhook()
    {
        if (!_isHooked || _skeletonView is not { } rig)
            return;

        rig.Posing -= ApplyColorToSlots;
        rig.Posed -= ApplyColorToSlots;
        _isHooked = false;
    }
}
