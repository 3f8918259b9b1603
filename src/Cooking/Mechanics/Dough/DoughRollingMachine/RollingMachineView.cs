/*
 * Plays the rolling machine's round animations and keeps chosen slot colours on its rig against
 * whatever the animations set. Init hands over the data and animation names and hooks
 * OnUpdateLocal to the rig's Posing event. From then on _slotColors is the shared state: setters
 * and fades write to it, and the hook paints it back after each pose. The play methods share one
 * path that ends in Play, which calls the completion callback even when nothing can be played.
 * Fades run one at a time, and starting one cancels the one before.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The machine's rig: each round's fall and rollout on a track of its own, so that every pancake keeps its last pose,
/// and the tints of the dough inside and of the round's pancake, kept whatever the animations do and faded in when
/// batter lands.
/// </summary>
public sealed class RollingMachineView : Component
{
    /// <summary>
    /// Seconds, used only when there is no machine data to give a duration.
    /// </summary>
    private const float DefaultFadeDuration = 0.3f;

    [Authored]
    private Rig? _skeletonView;

    /// <summary>
    /// The colours that the machine insists on, by slot name. A slot missing here keeps whatever
    /// the animation gives it.
    /// </summary>
    private readonly Dictionary<string, Color> _slotColors = [];
    private readonly Dictionary<string, Color> _startSlotColors = [];
    private readonly Dictionary<string, Color> _targetSlotColors = [];
    private readonly SlotsByName _slots = new();
    private DoughRollingMachineData? _machineData;
    private string?[]? _fallAnimations;
    private string?[]? _actionAnimations;
    private string?[]? _idleAnimations;
    private string? _finalAnimation;
    private string? _currentColorTypeId;
    /// <summary>
    /// Belongs to the latest fade. FadeAsync compares it with its own source to learn whether it
    /// has been replaced, so it must be set before the first await.
    /// </summary>
    private CancellationTokenSource? _fadeCancellationTokenSource;
    private bool _isFading;
    /// <summary>
    /// Records whether OnUpdateLocal is subscribed, so that enabling, disabling and repeated Init
    /// calls never leave it on the event twice.
    /// </summary>
    private bool _isHooked;

    public Rig? Skeleton => _skeletonView;
    public bool IsFading => _isFading;
    public string? CurrentColorTypeId => _currentColorTypeId;
    public IReadOnlyDictionary<string, Color> SlotColors => _slotColors;

    /// <summary>
    /// Must come before the play methods, which otherwise find no names and only complete their
    /// callbacks. It may be called again with new data: the names are replaced, while kept colours
    /// stay.
    /// </summary>
    public void Init(
        DoughRollingMachineData? machineData,
        string?[]? fallAnimations,
        string?[]? actionAnimations,
        string?[]? idleAnimations,
        string? finalAnimation
    )
    {
        (_machineData, _fallAnimations, _actionAnimations, _idleAnimations, _finalAnimation) = (
            machineData,
            fallAnimations,
            actionAnimations,
            idleAnimations,
            finalAnimation
        );
        // An authored rig wins; the node is searched only when none was set.
        _skeletonView ??= Node.Get<Rig>();
        // OnEnable could not hook while the rig was still unknown, so it is done here as well.
        Hook();
        DoughRollingBottlesLog.MachineViewInitialized();
    }

    /// <summary>
    /// Rounds count from zero, and the number serves both as index into the names and as track.
    /// Round 2 plays the third name on track 2 and leaves the poses on tracks 0 and 1 alone.
    /// </summary>
    public void PlayFallAnimation(int iteration, Action? onComplete) =>
        PlayRoundAnimation(_fallAnimations, iteration, "Fall", loop: false, onComplete);

    public void PlayActionAnimation(int iteration, Action? onComplete) =>
        PlayRoundAnimation(_actionAnimations, iteration, "Action", loop: false, onComplete);

    /// <summary>
    /// Loops, so there is no end to report and no callback to pass.
    /// </summary>
    public void PlayIdleAnimation(int iteration) =>
        PlayRoundAnimation(_idleAnimations, iteration, "Idle", loop: true, onComplete: null);

    /// <summary>On the first track, over the first pancake's rollout.</summary>
    public void PlayFinalAnimation(Action? onComplete)
    {
        if (_finalAnimation is null)
        {
            DoughRollingBottlesLog.NoFinalAnimation();
            // The callback still runs, so a caller that waits for it to go on is not left hanging.
            onComplete?.Invoke();
            return;
        }

        DoughRollingBottlesLog.PlayingFinal(_finalAnimation);
        Play(_finalAnimation, loop: false, onComplete, track: 0);
    }

    /// <summary>The entry for the round, or none past either end.</summary>
    public static string? GetAnimationForIteration(string?[]? animations, int iteration) =>
        animations is not null && iteration >= 0 && iteration < animations.Length ? animations[iteration] : null;

    /// <summary>The slot's colour is kept from now on; an empty name does nothing.</summary>
    public void SetSlotColor(string? slotName, Color color)
    {
        // Stops here because the name becomes a dictionary key, and a null key would throw.
        if (string.IsNullOrEmpty(slotName))
            return;

        _slotColors[slotName] = color;
        // Painted straight away as well, so the colour shows without waiting for the next pose.
        ApplyColorToSlot(slotName, color);
    }

    /// <summary>Paints one slot; a slot that the skeleton lacks is passed over.</summary>
    public void ApplyColorToSlot(string? slotName, Color color)
    {
        if (_skeletonView is not { Data: not null } rig)
            return;

        _slots.Of(rig, slotName)?.Color = color;
    }

    /// <summary>
    /// Runs after each pose and after each started animation, since either may have put the slots'
    /// own colours back. Calling it repeatedly is harmless: it only reads the table.
    /// </summary>
    public void ReapplyAllColors()
    {
        foreach (var (name, color) in _slotColors)
            ApplyColorToSlot(name, color);
    }

    /// <summary>After every pose of the machine.</summary>
    public void OnUpdateLocal(Rig skeleton) => ReapplyAllColors();

    protected override void OnEnable()
    {
        // On a first enable before Init the rig may still be null; Init then does the hooking.
        if (_skeletonView is not null)
            Hook();
    }

    protected override void OnDisable() => Unhook();

    /// <summary>
    /// Stops the frame loop of a running fade, which would otherwise go on after the component is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => CancelOngoingFade();

    /// <summary>
    /// Common path of the three round animations. A round outside the array and a null entry are
    /// treated alike: a log line, then the callback at once.
    /// </summary>
    private void PlayRoundAnimation(string?[]? animations, int iteration, string kind, bool loop, Action? onComplete)
    {
        if (GetAnimationForIteration(animations, iteration) is not { } animation)
        {
            DoughRollingBottlesLog.NoRoundAnimation(kind, iteration);
            onComplete?.Invoke();
            return;
        }

        DoughRollingBottlesLog.PlayingRoundAnimation(kind, iteration, animation);
        Play(animation, loop, onComplete, track: iteration);
    }

    /// <summary>
    /// Each way out that plays nothing calls onComplete synchronously, before Play returns. Callers
    /// must therefore be ready for the callback to arrive inside their own call.
    /// </summary>
    private void Play(string? animation, bool loop, Action? onComplete, int track)
    {
        if (_skeletonView is not { Data: not null } rig)
        {
            DoughRollingBottlesLog.MachineSkeletonMissing();
            onComplete?.Invoke();
            return;
        }
        if (!rig.Has(animation))
        {
            DoughRollingBottlesLog.AnimationReferenceMissing();
            onComplete?.Invoke();
            return;
        }
        if (rig.Play(animation, loop, track) is not { } playback)
        {
            DoughRollingBottlesLog.FailedToPlayOnTrack(track);
            onComplete?.Invoke();
            return;
        }

        // A looping animation gets no callback, even if one was passed.
        if (onComplete is not null && !loop)
            playback.OnComplete(onComplete);
        // Starting an animation can change slot colours, so the kept ones go on again without
        // waiting for the next Posing.
        ReapplyAllColors();
    }

    private void Hook()
    {
        // Removing first makes the method repeatable: a second call still leaves one subscription.
        Unhook();
        if (_skeletonView is not { } rig)
            return;

        rig.Posing += OnUpdateLocal;
        _isHooked = true;
    }

    private void Unhook()
    {
        if (!_isHooked || _skeletonView is not { } rig)
            return;

        rig.Posing -= OnUpdateLocal;
        _isHooked = false;
    }

    // The dough's and the pancakes' colours through the rounds.
    /// <summary>The dough inside takes its plain colours, at once.</summary>
    public void SetInputSlotColors()
    {
        // Without a default mapping the slots stay as they are and nothing is logged.
        if (_machineData?.DefaultColorTypeSlotMapping is not { } mapping)
            return;

        foreach (var entry in mapping.SlotColors.Where(entry => entry.SlotName.Length > 0))
            SetSlotColor(entry.SlotName, entry.Color);
        DoughRollingBottlesLog.InputSlotsDefaulted();
    }

    /// <summary>
    /// The dough and the round's pancake fade to the round's colours for the colour id. The dough's slots take them by
    /// position, the pancake's by name.
    /// </summary>
    public void SetInputSlotColors(string? colorTypeId, int iteration)
    {
        // Stored before the lookup, so a later TransferInputToOutput(iteration) uses this id even
        // when this round has no mapping.
        _currentColorTypeId = colorTypeId;
        if (_machineData?.GetPancakeColorMapping(iteration, colorTypeId) is not { } pancake)
        {
            DoughRollingBottlesLog.NoRoundMapping(iteration, colorTypeId);
            return;
        }

        var inputs = _machineData.DefaultColorTypeSlotMapping?.SlotColors ?? [];
        // Gathered by slot name so that both kinds of slot go into one fade. With dough slots A
        // and B and pancake entries X red, none, Y blue, the result is A red, X red, Y blue: B is
        // left out because its position is empty, and Y has no dough slot opposite it.
        var targets = new Dictionary<string, Color>();
        for (var index = 0; index < pancake.SlotColors.Count; index++)
        {
            if (pancake.SlotColors[index] is not { } entry)
                continue;

            if (index < inputs.Count && inputs[index] is { SlotName.Length: > 0 } input)
                targets[input.SlotName] = entry.Color;
            // Written after the dough's slot, so if the two share a name, the later entry wins.
            if (entry.SlotName.Length > 0)
                targets[entry.SlotName] = entry.Color;
        }
        FadeSlotColorsAsync(targets);
        DoughRollingBottlesLog.FadeStarting(colorTypeId, iteration);
    }

    /// <summary>The round's pancake takes its colours at once, as it rolls out.</summary>
    public void TransferInputToOutput(int iteration, string? colorTypeId)
    {
        if (_machineData?.GetPancakeColorMapping(iteration, colorTypeId) is not { } pancake)
        {
            DoughRollingBottlesLog.NoPancakeMapping(iteration, colorTypeId);
            return;
        }

        foreach (var entry in pancake.SlotColors.Where(entry => entry.SlotName.Length > 0))
            SetSlotColor(entry.SlotName, entry.Color);
        DoughRollingBottlesLog.TransferredToOutput(iteration, colorTypeId);
    }

    /// <inheritdoc cref="TransferInputToOutput(int, string?)"/>
    public void TransferInputToOutput(int iteration) => TransferInputToOutput(iteration, _currentColorTypeId);

    /// <summary>
    /// Changes only the remembered id, which the one-argument TransferInputToOutput reads; no slot
    /// is repainted.
    /// </summary>
    public void SetCurrentColorType(string? colorTypeId) => _currentColorTypeId = colorTypeId;

    public void SetInputSlotColor(Color color)
    {
        foreach (var name in InputSlotNames())
            SetSlotColor(name, color);
        DoughRollingBottlesLog.AllInputSlotsSet(color);
    }

    /// <summary>
    /// White stays in the table as a kept colour, so it goes on overriding the animation.
    /// ResetAllSlotColors, by contrast, empties the table.
    /// </summary>
    public void ResetInputSlotColors()
    {
        foreach (var name in InputSlotNames())
            SetSlotColor(name, Color.White);
    }

    public void ResetAllSlotColors()
    {
        // Painting does not touch the table, so walking its keys here is allowed. Clearing comes
        // last because the keys tell which slots to whiten; afterwards the animations decide the
        // colours again.
        foreach (var name in _slotColors.Keys)
            ApplyColorToSlot(name, Color.White);
        _slotColors.Clear();
        DoughRollingBottlesLog.AllSlotsReset();
    }

    /// <summary>Starts a fade, which runs by itself; a fade under way gives way to it.</summary>
    public void FadeSlotColorsAsync(IReadOnlyDictionary<string, Color> targets) => FadeAsync(targets).Forget();

    /// <summary>
    /// Does nothing when no fade is registered. The field is cleared so that a second call cannot
    /// cancel a disposed source.
    /// </summary>
    public void CancelOngoingFade()
    {
        if (_fadeCancellationTokenSource is not { } running)
            return;

        running.Cancel();
        running.Dispose();
        _fadeCancellationTokenSource = null;
    }

    private IEnumerable<string> InputSlotNames() =>
        (_machineData?.DefaultColorTypeSlotMapping?.SlotColors ?? [])
            .Select(entry => entry.SlotName)
            .Where(name => name.Length > 0);

    /// <summary>
    /// Fades only the kept colours; the rig shows them at its next pose through OnUpdateLocal. A
    /// slot with no kept colour starts from white, whatever it shows at the moment. The first step
    /// runs synchronously, up to the first frame wait.
    /// </summary>
    private async Task FadeAsync(IReadOnlyDictionary<string, Color> targets)
    {
        CancelOngoingFade();
        var source = _fadeCancellationTokenSource = new CancellationTokenSource();
        // Taken now because a cancelling call disposes the source, after which reading its Token
        // would throw.
        var token = source.Token;
        var duration = _machineData?.ColorFadeDuration ?? DefaultFadeDuration;
        // Handled apart because progress divides by the duration; the colours are set and painted
        // at once.
        if (duration <= 0)
        {
            foreach (var (name, color) in targets)
                SetSlotColor(name, color);
            return;
        }

        // Its own tables, so that a fade cancelled by a newer one never empties the newer one's.
        var starts = targets.Keys.ToDictionary(name => name, name => _slotColors.GetValueOrDefault(name, Color.White));
        Fill(_startSlotColors, starts);
        Fill(_targetSlotColors, targets);
        _isFading = true;
        var elapsed = 0f;
        try
        {
            while (elapsed < duration)
            {
                token.ThrowIfCancellationRequested();
                var progress = elapsed / duration;
                // Smoothstep: slow at both ends. With a duration of 0.3 and 0.075 elapsed,
                // progress is 0.25 and the share is 0.0625 * 2.5, about 0.16; halfway it is
                // exactly 0.5.
                var eased = Math.Clamp(progress * progress * (3 - 2 * progress), 0, 1);
                foreach (var (name, start) in starts)
                    _slotColors[name] = Mix(start, targets[name], eased);
                await Wait.Frame(token);
                elapsed += Time.Delta;
            }

            // The loop leaves before progress reaches 1, so the exact targets have to be written
            // here.
            WriteTargets(targets);
            DoughRollingBottlesLog.FadeCompleted(targets.Count);
        }
        catch (OperationCanceledException)
        {
            // A cancelled fade still lands on its targets, so a slot that the next fade does not
            // cover is not left with a half-mixed colour.
            WriteTargets(targets);
            DoughRollingBottlesLog.FadeCancelled();
        }
        finally
        {
            // Only the fade that still owns the field tidies up. One that was replaced finds
            // another source here, and its own was already disposed by CancelOngoingFade.
            if (_fadeCancellationTokenSource == source)
            {
                (_isFading, _fadeCancellationTokenSource) = (false, null);
                _startSlotColors.Clear();
                _targetSlotColors.Clear();
                source.Dispose();
            }
        }
    }

    private void WriteTargets(IReadOnlyDictionary<string, Color> targets)
    {
        foreach (var (name, color) in targets)
            _slotColors[name] = color;
    }

    private static void Fill(Dictionary<string, Color> table, IReadOnlyDictionary<string, Color> colors)
    {
        table.Clear();
        foreach (var (name, color) in colors)
            table[name] = color;
    }

    /// <summary>
    /// Straight-line mix per channel, alpha included. From 1 to 0.2 with a share of 0.5 gives 0.6.
    /// </summary>
    private static Color Mix(Color start, Color target, float share) =>
        new(
            start.R + share * (target.R - start.R),
            start.G + share * (target.G - start.G),
            start.B + share * (target.B - start.B),
            start.A + share * (target.A - start.A)
        );
}
