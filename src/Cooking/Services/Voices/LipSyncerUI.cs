using LipSync;

namespace Tamsel.Cooking.Services;

/// <summary>The lip sync of a character on a canvas: the profile's picture of each shape goes to the image on its node.</summary>
public sealed class LipSyncerUI : LipSyncerBase
{
    private Image? _image;

    /// <summary>Mouths along with another's voice: follows these keys against its time, and plays nothing.</summary>
    public void SpeakPassive(LipSyncAnimationData animData)
    {
        if (AudioProvider is not null)
            FollowKeys(animData);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _image = Node.Get<Image>();
    }

    // Shown again, it shows its shape in the pictures of the profile that it has now.
    protected override void OnEnable()
    {
        if (Profile?.GetSprite(CurrentShape) is { } shape)
            ShowSprite(shape);
    }

    protected override void ShowSprite(Sprite sprite) => _image?.Sprite = sprite;
}
