/*
 * Plays a fruit through two rigs. ProcessFruit starts the animations and records what the slots
 * must show; FinishFruit, run when the machine's action completes or at once if there is none,
 * clears that, advances the step and raises OnJuicingComplete. In between, the two Posing handlers
 * write the recorded colours and attachments into the slots again on each pose, so the animations
 * do not undo them. Initialize must come first, and one fruit must finish before the next starts,
 * because the step advances only at the finish. Cleanup detaches the handlers and turns late
 * completions into nothing.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Drives the machine and the glass through one juicing a fruit: the machine takes the fruit in and sprays its juice,
/// the glass pours and fills the next layer. Each juiced layer keeps its colour whatever the glass plays after.
/// </summary>
public sealed class JuicerLayersProcessController
{
    private static readonly Vector2 JumpStrength = new(0, 0.15f);
    private const float JumpSeconds = 0.45f;
    private const int JumpVibrato = 1;
    private const float JumpElasticity = 0.1f;
    /// <summary>
    /// The action and the animation queued behind it share this track, so the second follows the
    /// first instead of blending over it.
    /// </summary>
    private const int Track = 0;

    private Rig? _machineAnimation;
    private Rig? _glassAnimation;
    private JuicerLayersSounds? _sounds;
    private Node? _soundHost;
    private JuicerLayersConfig _config = new();
    private int _currentStep;
    /// <summary>
    /// Runs index for index with the configured juice slot names. Null marks a layer not poured
    /// yet: after two fruits of three it holds two colours and a null.
    /// </summary>
    private Color?[] _juiceColors = [];
    /// <summary>
    /// Filled when a fruit finishes. Until then its layer is only tinted, and the glass animation
    /// decides which attachment it shows.
    /// </summary>
    private Attachment?[] _juiceAttachments = [];
    private Color? _rectangleColor;
    private bool _showRectangleSlot;
    /// <summary>
    /// True from the start of a fruit until the delay has passed or the fruit is finished,
    /// whichever comes first.
    /// </summary>
    private bool _pendingRectangleShow;
    private float _pendingRectangleShowTime;
    private Attachment? _currentItemAttachment;
    private bool _showItemAttachment;
    private Color? _juiceDropColor;
    private bool _showJuiceDropSlots;
    private bool _isCleanedUp;

    /// <summary>The machine has finished the fruit.</summary>
    public event Action<JuicerLayerItem>? OnJuicingComplete;

    /// <summary>Fruits juiced so far, which is the layer of the next.</summary>
    public int CurrentStep => _currentStep;

    /// <summary>
    /// Any rig or the sounds may be null; the steps that need them are then skipped. Each call
    /// attaches the handlers again, so run Cleanup before calling it a second time.
    /// </summary>
    public void Initialize(
        Rig? machineAnimation,
        Rig? glassAnimation,
        JuicerLayersSounds? sounds,
        Node? soundHost,
        JuicerLayersConfig config
    )
    {
        (_machineAnimation, _glassAnimation, _sounds, _soundHost, _config) = (
            machineAnimation,
            glassAnimation,
            sounds,
            soundHost,
            config
        );
        (_isCleanedUp, _currentStep) = (false, 0);
        _juiceColors = new Color?[config.JuiceSlotNames.Count];
        _juiceAttachments = new Attachment?[config.JuiceSlotNames.Count];
        (_rectangleColor, _showRectangleSlot, _pendingRectangleShow) = (null, false, false);
        // Needs the new rig and config in place, since it hides the item slots through them.
        NullItemSlotAttachments();
        if (_machineAnimation is { } machine)
            machine.Posing += OnMachineUpdateLocal;
        if (_glassAnimation is { } glass)
            glass.Posing += OnGlassUpdateLocal;
        JuicerLayersLog.ProcessInitialized();
    }

    /// <summary>
    /// Does nothing for a null fruit or after Cleanup.
    /// </summary>
    public void ProcessFruit(JuicerLayerItem? fruit)
    {
        if (fruit is null || _isCleanedUp)
            return;

        // The step is captured so that the completion callback closes the same layer that this
        // fruit opened.
        var (step, color) = (_currentStep, fruit.JuiceColor);
        // Stays set afterwards, so the state manager refuses any finger that tries to take this
        // fruit again.
        fruit.IsProcessing = true;
        // Read before the node is switched off; from then on the machine's item slots show the
        // fruit in its place.
        var sprite = fruit.Node.Get<SpriteRenderer>()?.Sprite;
        fruit.Node.Active = false;
        _sounds?.SuctionSound.Play(_soundHost);

        var action = _machineAnimation?.Play(_config.MachineActionAnimation, loop: false, Track);
        _machineAnimation?.Queue(_config.MachineEmptyAnimation, loop: false, Track);
        SetItemSlotAttachments(sprite);
        (_juiceDropColor, _showJuiceDropSlots) = (color, true);
        ApplyJuiceDropColors(color);
        JuicerLayersLog.MachineStep(step + 1, _config.MachineActionAnimation, _config.MachineEmptyAnimation);
        _sounds?.MotorSound.Play(_soundHost);
        _sounds?.PouringSound.Play(_soundHost);

        // A fruit beyond the configured layers is still juiced and counted, but leaves no colour:
        // with three slots, the fourth fruit has step 3 and is skipped here.
        if (step < _juiceColors.Length)
            _juiceColors[step] = color;
        (_rectangleColor, _showRectangleSlot, _pendingRectangleShow) = (color, false, true);
        // The glass handler compares against this on each pose. Started at 10 with a delay of 0.5,
        // the constant colour appears on the first pose at or after 10.5.
        _pendingRectangleShowTime = Time.Now + _config.ConstantColorSlotDelay;
        PlayGlass(step, color);

        // With no action there is no completion to wait for, so the fruit finishes here and the
        // event fires before ProcessFruit returns. Listeners must be ready by then.
        if (action is null)
        {
            JuicerLayersLog.NoMachineAction(_config.MachineActionAnimation);
            FinishFruit(fruit, step);
        }
        else
            action.OnComplete(() => FinishFruit(fruit, step));
    }

    /// <summary>The glass jumps for joy.</summary>
    public void PlayCompletionEffect()
    {
        _sounds?.CompletionSound.Play(_soundHost);
        _glassAnimation?.Node.PunchPosition(JumpStrength, JumpSeconds, JumpVibrato, JumpElasticity).Eased(Ease.OutQuad);
        JuicerLayersLog.CompletionEffect();
    }

    /// <summary>From now on nothing of it reacts, so a fruit still in the machine is never reported done.</summary>
    public void Cleanup()
    {
        _currentItemAttachment = null;
        _isCleanedUp = true;
        (_showItemAttachment, _showRectangleSlot, _pendingRectangleShow, _showJuiceDropSlots) = (
            false,
            false,
            false,
            false
        );
        _juiceDropColor = null;
        if (_machineAnimation is { } machine)
            machine.Posing -= OnMachineUpdateLocal;
        if (_glassAnimation is { } glass)
            glass.Posing -= OnGlassUpdateLocal;
    }

    private void PlayGlass(int step, Color color)
    {
        var action = _config.GlassActionAnimations.ElementAtOrDefault(step) ?? "";
        var idle = _config.GlassIdleAnimations.ElementAtOrDefault(step) ?? "";
        _glassAnimation?.Play(action, loop: false, Track);
        _glassAnimation?.Queue(idle, loop: true, Track);
        JuicerLayersLog.GlassStep(step + 1, action, idle, color);
    }

    private void FinishFruit(JuicerLayerItem fruit, int step)
    {
        // The action's callback stays attached through Cleanup and can still arrive after it.
        if (_isCleanedUp)
            return;

        _sounds?.BurstSound.Play(_soundHost);
        SaveJuiceAttachments(step);
        NullItemSlotAttachments();
        (_showRectangleSlot, _pendingRectangleShow) = (false, false);
        NullConstantColorSlots();
        (_juiceDropColor, _showJuiceDropSlots) = (null, false);
        NullJuiceDropSlots();
        // Advanced before the event, so a listener that starts the next fruit straight away gets
        // the next layer.
        _currentStep++;
        OnJuicingComplete?.Invoke(fruit);
    }

    /// <summary>The first item slot that shows something at rest lends its place to the fruit's picture.</summary>
    private void SetItemSlotAttachments(Sprite? sprite)
    {
        if (_machineAnimation is not { } machine)
            return;

        var template = FindItemTemplate(machine);
        if (template is null)
        {
            JuicerLayersLog.TemplateAndSprite(false, sprite is not null);
            JuicerLayersLog.NoItemAttachment();
            return;
        }

        // Stays the choice when the fruit has no sprite or the copy throws, so the slots show the
        // template's own picture.
        var chosen = template;
        if (sprite is null)
            JuicerLayersLog.TemplateAndSprite(true, false);
        else
        {
            try
            {
                chosen = template.WithSprite(sprite);
            }
            catch (Exception error)
            {
                JuicerLayersLog.AttachmentCopyFailed(error);
            }
        }
        (_currentItemAttachment, _showItemAttachment) = (chosen, true);
        foreach (var name in _config.ItemSlotNames)
            machine.FindSlot(name)?.Attachment = chosen;
        JuicerLayersLog.ItemAttachmentSet(_config.ItemSlotNames.Count);
    }

    /// <summary>
    /// Looks at what a slot holds at rest, not now, because the item slots are kept hidden between
    /// fruits. The configured order decides: the first slot whose attachment is found wins.
    /// </summary>
    private Attachment? FindItemTemplate(Rig machine)
    {
        foreach (var (index, name) in _config.ItemSlotNames.Index())
        {
            if (machine.FindSlot(name) is not { } slot)
            {
                JuicerLayersLog.SlotNotFound(name);
                continue;
            }
            if (slot.AttachmentAtRest is { } rest && slot.FindAttachment(rest) is { } template)
            {
                JuicerLayersLog.TemplateAttachmentFound(rest, name, index);
                return template;
            }
        }
        return null;
    }

    /// <summary>
    /// Clears the record before hiding the slots; otherwise the next pose would put the picture
    /// back.
    /// </summary>
    private void NullItemSlotAttachments()
    {
        (_currentItemAttachment, _showItemAttachment) = (null, false);
        if (_machineAnimation is not { } machine)
            return;

        foreach (var name in _config.ItemSlotNames)
            NullSlotAttachment(machine, name);
    }

    private void ApplyJuiceDropColors(Color color)
    {
        if (_machineAnimation is not { } machine)
            return;

        foreach (var name in _config.JuiceDropSlotNames)
            ApplyColor(machine, name, color);
    }

    /// <summary>
    /// White takes the juice's tint off the drops; they are not hidden.
    /// </summary>
    private void NullJuiceDropSlots() => ApplyJuiceDropColors(Color.White);

    private void SaveJuiceAttachments(int step)
    {
        // The length check must come first, as it guards the index into the slot names. The
        // attachment is looked up under the slot's own name.
        if (step >= _juiceAttachments.Length || _glassAnimation?.FindSlot(_config.JuiceSlotNames[step]) is not { } slot)
            return;

        _juiceAttachments[step] = slot.FindAttachment(_config.JuiceSlotNames[step]);
    }

    private void NullConstantColorSlots()
    {
        if (_glassAnimation is { } glass)
            NullSlotAttachment(glass, _config.ConstantColorSlot);
    }

    private void OnMachineUpdateLocal(Rig machine)
    {
        if (_isCleanedUp)
            return;

        foreach (var name in _config.ItemSlotNames)
        {
            if (machine.FindSlot(name) is not { } slot)
                continue;
            // While no fruit is shown, anything the animation puts into an item slot is hidden
            // again.
            if (_showItemAttachment && _currentItemAttachment is { } shown)
                slot.Attachment = shown;
            else if (slot.Attachment is not null)
                slot.Hide();
        }
        if (_showJuiceDropSlots && _juiceDropColor is { } drops)
            ApplyJuiceDropColors(drops);
    }

    private void OnGlassUpdateLocal(Rig glass)
    {
        if (_isCleanedUp)
            return;

        if (_pendingRectangleShow && !_showRectangleSlot && Time.Now >= _pendingRectangleShowTime)
            (_showRectangleSlot, _pendingRectangleShow) = (true, false);
        foreach (var (layer, color) in _juiceColors.Index())
        {
            if (color is not { } juice || glass.FindSlot(_config.JuiceSlotNames[layer]) is not { } slot)
                continue;
            if (_juiceAttachments[layer] is { } saved)
                slot.Attachment = saved;
            // Sets the alpha too, unlike ApplyColor, so an animation that fades the slot does not
            // fade a layer already poured.
            slot.Color = juice;
        }
        if (_showRectangleSlot && _rectangleColor is { } constant)
            ApplyColor(glass, _config.ConstantColorSlot, constant);
        else
            NullSlotAttachment(glass, _config.ConstantColorSlot);
    }

    /// <summary>The slot's alpha stays as the animation has it.</summary>
    private static void ApplyColor(Rig skeleton, string slotName, Color color)
    {
        if (skeleton.FindSlot(slotName) is { } slot)
            slot.Color = color with { A = slot.Alpha };
    }

    private static void NullSlotAttachment(Rig skeleton, string slotName)
    {
        if (slotName is not "" && skeleton.FindSlot(slotName) is { } slot)
            slot.Hide();
    }
}
