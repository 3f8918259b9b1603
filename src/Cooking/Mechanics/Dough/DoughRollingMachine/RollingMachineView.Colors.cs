/*
 * Colours the slots of the dough and the pancakes, at once through SetSlotColor or gradually
 * through FadeAsync. The round's colours are looked up in _machineData by round and colour id, and
 * _slotColors, keyed by slot name, gives a fade its starting colours. _fadeCancellationTokenSource
 * marks the current fade, and a new one cancels it first. The one-argument TransferInputToOutput
 * uses the colour id last stored by SetInputSlotColors or SetCurrentColorType, so one of them has
 * to run before it.
 */
namespace Tamsel.Cooking.Mechanics.Dough;

// The dough's and the pancakes' colours through the rounds.
public sealed partial class RollingMachineView
{
    /// <summary>The dough inside takes its plain colours, at once.</summary>
    public void SetInputSlotColors()
    {
        if (_machineData?.DefaultColorTypeSlotMapping is not { } mapping)
            return;

        foreach (var entry in mapping.SlotColors.Where(entry => entry.SlotName.Length > 0))
            SetSlotColor(entry.SlotName, entry.Color);
        DoughRollingLog.InputSlotsDefaulted();
    }

    /// <summary>
    /// The dough and the round's pancake fade to the round's colours for the colour id. The dough's slots take them by
    /// position, the pancake's by name.
    /// </summary>
    public void SetInputSlotColors(string? colorTypeId, int iteration)
    {
        // Stored before the lookup, so the id is remembered even when the round has no mapping for
        // it.
        _currentColorTypeId = colorTypeId;
        if (_machineData?.GetPancakeColorMapping(iteration, colorTypeId) is not { } pancake)
        {
            DoughRollingLog.NoRoundMapping(iteration, colorTypeId);
            return;
        }

        var inputs = _machineData.DefaultColorTypeSlotMapping?.SlotColors ?? [];
        var targets = new Dictionary<string, Color>();
        // With dough slots a and b and pancake entries x red and y blue, a and x go to red, b and
        // y to blue. A third pancake entry would colour only its own slot, and a dough slot
        // without a partner keeps its colour.
        for (var index = 0; index < pancake.SlotColors.Count; index++)
        {
            if (pancake.SlotColors[index] is not { } entry)
                continue;

            if (index < inputs.Count && inputs[index] is { SlotName.Length: > 0 } input)
                targets[input.SlotName] = entry.Color;
            if (entry.SlotName.Length > 0)
                targets[entry.SlotName] = entry.Color;
        }
        FadeSlotColorsAsync(targets);
        DoughRollingLog.FadeStarting(colorTypeId, iteration);
    }

    /// <summary>The round's pancake takes its colours at once, as it rolls out.</summary>
    public void TransferInputToOutput(int iteration, string? colorTypeId)
    {
        if (_machineData?.GetPancakeColorMapping(iteration, colorTypeId) is not { } pancake)
        {
            DoughRollingLog.NoPancakeMapping(iteration, colorTypeId);
            return;
        }

        foreach (var entry in pancake.SlotColors.Where(entry => entry.SlotName.Length > 0))
            SetSlotColor(entry.SlotName, entry.Color);
        DoughRollingLog.TransferredToOutput(iteration, colorTypeId);
    }

    /// <inheritdoc cref="TransferInputToOutput(int, string?)"/>
    public void TransferInputToOutput(int iteration) => TransferInputToOutput(iteration, _currentColorTypeId);

    public void SetCurrentColorType(string? colorTypeId) => _currentColorTypeId = colorTypeId;

    public void SetInputSlotColor(Color color)
    {
        foreach (var name in InputSlotNames())
            SetSlotColor(name, color);
        DoughRollingLog.AllInputSlotsSet(color);
    }

    public void ResetInputSlotColors()
    {
        foreach (var name in InputSlotNames())
            SetSlotColor(name, Color.White);
    }

    public void ResetAllSlotColors()
    {
        // The table's keys are the list of slots to whiten, so it is emptied only after the loop.
        foreach (var name in _slotColors.Keys)
            ApplyColorToSlot(name, Color.White);
        _slotColors.Clear();
        DoughRollingLog.AllSlotsReset();
    }

    /// <summary>Starts a fade, which runs by itself; a fade under way gives way to it.</summary>
    public void FadeSlotColorsAsync(IReadOnlyDictionary<string, Color> targets) => FadeAsync(targets).Forget();

    public void CancelOngoingFade()
    {
        if (_fadeCancellationTokenSource is not { } running)
            return;

        running.Cancel();
        running.Dispose();
        _fadeCancellationTokenSource = null;
    }

    /// <summary>
    /// Yields nothing without machine data or a default mapping, so its callers then colour no
    /// slot.
    /// </summary>
    private IEnumerable<string> InputSlotNames() =>
        (_machineData?.DefaultColorTypeSlotMapping?.SlotColors ?? [])
            .Select(entry => entry.SlotName)
            .Where(name => name.Length > 0);

    private async Task FadeAsync(IReadOnlyDictionary<string, Color> targets)
    {
        CancelOngoingFade();
        var source = _fadeCancellationTokenSource = new CancellationTokenSource();
        // Taken once at the start, because CancelOngoingFade may dispose the source while this
        // fade still waits, and reading Token from a disposed source throws.
        var token = source.Token;
        var duration = _machineData?.ColorFadeDuration ?? DefaultFadeDuration;
        if (duration <= 0)
        {
            foreach (var (name, color) in targets)
                SetSlotColor(name, color);
            return;
        }

        // Its own tables, so that a fade cancelled by a newer one never empties the newer one's.
        var starts = targets.Keys.ToDictionary(name => name, name => _slotColors.GetValueOrDefault(name, Color.White));
        // A slot with no colour in _slotColors starts from white.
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
                // Eases in and out: a quarter of the time gives 0.0625 × 2.5, about 0.16 of the
                // change, half the time gives 0.5, and the end gives 1.
                var eased = Math.Clamp(progress * progress * (3 - 2 * progress), 0, 1);
                foreach (var (name, start) in starts)
                    _slotColors[name] = Mix(start, targets[name], eased);
                await Wait.Frame(token);
                elapsed += Time.Delta;
            }

            // The last mix falls short of the target: with a duration of 0.5 and frames of 0.2, it
            // is made at 0.4 and the loop then ends at 0.6. The exact colours are therefore
            // written here.
            WriteTargets(targets);
            DoughRollingLog.FadeCompleted(targets.Count);
        }
        catch (OperationCanceledException)
        {
            // A cancelled fade jumps to its end, so slots that the newer fade does not touch are
            // not left half mixed.
            WriteTargets(targets);
            DoughRollingLog.FadeCancelled();
        }
        finally
        {
            // A fade that has been replaced no longer owns the field and must leave the shared
            // flag and tables alone, since they belong to the newer fade.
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
    /// A share of 0 gives the start and 1 the target, alpha included; from 1 to 0.2, a share of 0.5
    /// gives 0.6.
    /// </summary>
    private static Color Mix(Color start, Color target, float share) =>
        new(
            start.R + share * (target.R - start.R),
            start.G + share * (target.G - start.G),
            start.B + share * (target.B - start.B),
            start.A + share * (target.A - start.A)
        );
}
