namespace Tamsel.Cooking.Services;

/// <summary>
/// The slots in which a rig draws its own mouth: hidden after every pose while another mouth speaks for it, and given
/// back what they showed when they were found once it is done.
/// </summary>
public sealed class SkeletonMouthSlotManager
{
    private readonly List<RigSlot> _mouthSlots = [];
    private readonly Dictionary<RigSlot, Attachment?> _originalAttachments = [];
    private bool _isSpeaking;

    public bool IsInitialized => _mouthSlots.Count > 0;
    public int SlotCount => _mouthSlots.Count;

    /// <param name="debugContext">Whose slots these are, for the log.</param>
    public void Initialize(Rig? skeleton, IReadOnlyList<string>? mouthSlotNames, object? debugContext)
    {
        if (skeleton?.Data is null || skeleton.Slots.Count == 0)
            return;
        if (mouthSlotNames is not { Count: > 0 })
        {
            MouthLog.NoSlotNamesProvided(debugContext);
            return;
        }

        foreach (var name in mouthSlotNames.Where(name => !string.IsNullOrWhiteSpace(name)))
        {
            if (skeleton.FindSlot(name) is not { } slot)
            {
                MouthLog.SlotNotFound(name, debugContext);
                continue;
            }
            _mouthSlots.Add(slot);
            _originalAttachments[slot] = slot.Attachment;
            MouthLog.SlotFound(name);
        }
        MouthLog.ManagerInitialized(_mouthSlots.Count);
        if (!IsInitialized)
            MouthLog.NoSlotsFound(debugContext);
    }

    public void SubscribeToSkeletonUpdates(Rig? skeleton) => skeleton?.Posing += HideWhileSpeaking;

    public void UnsubscribeFromSkeletonUpdates(Rig? skeleton) => skeleton?.Posing -= HideWhileSpeaking;

    public void StartSpeaking() => _isSpeaking = true;

    public void StopSpeaking()
    {
        _isSpeaking = false;
        RestoreSlots();
    }

    public void RestoreSlots()
    {
        foreach (var slot in _mouthSlots)
            slot.Attachment = _originalAttachments.GetValueOrDefault(slot);
    }

    // The animations may key the mouth again in every pose, so it is hidden in every pose.
    private void HideWhileSpeaking(Rig skeleton)
    {
        if (!_isSpeaking)
            return;
        foreach (var slot in _mouthSlots)
            slot.Hide();
    }
}
