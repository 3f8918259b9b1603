using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Session;

/// <summary>
/// Plays and colours the rigs of a transition's overlay. What they lack is a warning, and never holds things up: no
/// wait lasts longer than its animation and a second.
/// </summary>
public abstract class RiggedTransitionEffect : Component
{
    /// <summary>How much longer than its length an animation is waited for.</summary>
    private const float Patience = 1;

    private readonly Dictionary<Rig, SlotsByName> _slots = [];
    private IReadOnlyList<SlotColorEntry>? _activeColors;
    private bool _colorsApplied;

    /// <summary>At least one of its rigs can play.</summary>
    public bool HasSkeletonAnimation => Rigs.Any(rig => rig.Data is not null);

    /// <summary>The rigs that it plays, from the first.</summary>
    protected abstract IReadOnlyList<Rig> Rigs { get; }

    /// <summary>The colours hold from now on, whatever the animations say.</summary>
    public void ApplySlotColors(IReadOnlyList<SlotColorEntry> colors)
    {
        (_activeColors, _colorsApplied) = (colors, colors.Count > 0);
        foreach (var rig in Rigs)
            Recolor(rig);
    }

    public void SetIdleImmediate(string idleAnimName)
    {
        foreach (var rig in Rigs.Where(rig => rig.Data is not null))
            rig.Loop(idleAnimName);
    }

    public Task PlayStartThenIdleAsync(string startAnimName, string idleAnimName) =>
        PlayAsync(startAnimName, idleAnimName);

    /// <summary>The warning when a slot is missing; it comes again on every frame that the colours are applied.</summary>
    protected abstract string SlotMissing(string slotName, Rig rig);

    /// <summary>The warning when an animation is missing; the rig then loops its idle animation, if it is given one.</summary>
    protected abstract string AnimationMissing(string animation, Rig rig, bool fallsBackToIdle);

    protected Task PlayAsync(string animation, string? idle)
    {
        if (!HasSkeletonAnimation)
            return Task.CompletedTask;

        var first = Rigs.Where(rig => rig.Data is not null).Select(rig => Begin(rig, animation, idle)).ToList();
        return first.Find(playback => playback is not null) is { } entry ? WaitForAsync(entry) : Task.CompletedTask;
    }

    protected override void OnEnable()
    {
        foreach (var rig in Rigs)
            rig.Posing += Recolor;
    }

    protected override void OnDisable()
    {
        foreach (var rig in Rigs)
            rig.Posing -= Recolor;
    }

    private void Recolor(Rig rig)
    {
        if (!_colorsApplied)
            return;

        if (!_slots.TryGetValue(rig, out var byName))
            _slots[rig] = byName = new SlotsByName();

        // Every frame of the transition: counted loops, so that nothing is made for the collector.
        for (var e = 0; e < _activeColors!.Count; e++)
        {
            if (_activeColors[e] is not { SlotName.Length: > 0 } entry)
                continue;
            if (!Recolor(byName.Matching(rig, entry.SlotName), entry))
                Log.Warning(SlotMissing(entry.SlotName, rig));
        }
    }

    /// <summary>Colours the slots that the entry names; false if there are none.</summary>
    private static bool Recolor(IReadOnlyList<RigSlot> named, SlotColorEntry entry)
    {
        for (var s = 0; s < named.Count; s++)
            named[s].Color = entry.Color;
        return named.Count > 0;
    }

    private Playback? Begin(Rig rig, string animation, string? idle)
    {
        if (rig.Has(animation))
        {
            var playback = rig.Play(animation);
            rig.Queue(idle, loop: true);
            return playback;
        }

        Log.Warning(AnimationMissing(animation, rig, idle is not null));
        if (idle is not null)
            rig.Loop(idle);
        return null;
    }

    private async Task WaitForAsync(Playback entry)
    {
        var (isComplete, waited, longest) = (false, 0f, entry.Duration + Patience);
        entry.Completed += () => isComplete = true;
        while (!isComplete && waited < longest)
        {
            await Wait.Frame(DestroyToken).WasCancelled();
            if (!this.IsAlive())
                return;
            waited += Time.Delta;
        }
    }
}
