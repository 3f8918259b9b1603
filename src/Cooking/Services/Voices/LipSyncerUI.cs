using LipSync;

namespace Tamsel.Cooking.Services;

/// <summary>
/// The lip sync of a character in the restaurant. Its pictures are the rig's own mouths, "mouth-x" to "mouth-h", shown
/// in the rig's mouth slot, so that the mouth keeps to the head through every turn, stretch and layer of the rig.
/// </summary>
public sealed class LipSyncerUI : LipSyncerBase
{
    private const string MouthSlot = "mouth";

    private static readonly IReadOnlyList<string> Mouths = [.. "xabcdefgh".Select(letter => $"mouth-{letter}")];

    protected override bool CanShow => true;

    /// <summary>Mouths along with another's voice: follows these keys against its time, and plays nothing.</summary>
    public void SpeakPassive(LipSyncAnimationData animData)
    {
        if (AudioProvider is not null)
            FollowKeys(animData);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Require<Rig>().Posing += ShowMouth;
    }

    // The rig's animations key the mouth too, so the shape is put back in every pose while it is shown.
    private void ShowMouth(Rig rig)
    {
        if (Enabled)
            rig.FindSlot(MouthSlot)?.Show(Mouths[(int)CurrentShape]);
    }
}
