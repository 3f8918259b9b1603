namespace Tamsel.Cooking.Session;

/// <summary>Plays and colours the rigs on and below its node. What they lack is a warning, and never holds things up.</summary>
public abstract class RiggedTransitionEffect : Component
{
    /// <summary>How much longer than its length an animation is waited for.</summary>
    private const float Patience = 1;

    private List<Rig> _rigs = [];

    /// <summary>The colours hold from now on, whatever the animations say.</summary>
    public void ApplySlotColors(IEnumerable<SlotColorEntry> colors)
    {
        foreach (var entry in colors.Where(entry => entry.SlotName.Length > 0))
            _rigs.ForEach(rig => Tint(rig, entry));
    }

    public void SetIdleImmediate(string idle) => _rigs.ForEach(rig => rig.Loop(idle));

    public Task PlayStartThenIdleAsync(string start, string idle) => PlayAsync(start, idle);

    public Task PlayFinishAsync(string finish) => PlayAsync(finish, idle: null);

    protected override void OnWake() => _rigs = Node.GetAllInChildren<Rig>();

    private void Tint(Rig rig, SlotColorEntry entry)
    {
        if (rig.FindSlot(entry.SlotName) is { } slot)
            rig.Posing += _ => slot.Color = entry.Color;
        else
            Log.Warning($"[{GetType().Name}] Slot '{entry.SlotName}' not found in skeleton '{rig.Node.Name}'");
    }

    /// <summary>Waits for the first rig that has the animation.</summary>
    private Task PlayAsync(string animation, string? idle)
    {
        if (_rigs.ConvertAll(rig => Begin(rig, animation, idle)).Find(begun => begun is not null) is not { } first)
            return Task.CompletedTask;

        var deadline = Time.Now + first.Duration + Patience;
        return Wait.Until(() => first.IsComplete || Time.Now >= deadline);
    }

    private Engine.Rigs.Playback? Begin(Rig rig, string animation, string? idle)
    {
        if (rig.Play(animation) is { } playback)
        {
            rig.Queue(idle, loop: true);
            return playback;
        }

        Log.Warning(
            $"[{GetType().Name}] Animation '{animation}' not found in '{rig.Node.Name}'{(idle is null ? "" : " — falling back to idle")}"
        );
        rig.Loop(idle);
        return null;
    }
}
