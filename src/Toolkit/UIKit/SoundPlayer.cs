namespace Tamsel.Toolkit.UIKit;

/// <summary>Plays the click of the interface, never two at once. A button on its node clicks by itself.</summary>
public sealed class SoundPlayer : Component
{
    private const float ClickSeconds = 0.4f;

    [Authored]
    private UIKitSounds _uiSounds = null!;

    private Action? _clickCallback;
    private bool _isPlaying;

    public void PlayClickSound() => PlayClickSound(null);

    /// <summary>Calls back when the click has been heard. Ignored while an earlier callback is pending.</summary>
    public void PlayClickSound(Action? callback)
    {
        if (_clickCallback is not null)
            return;

        _clickCallback = callback;
        if (_isPlaying)
            return;

        _isPlaying = true;
        _uiSounds.SoundClick.Play();
        Tween.After(ClickSeconds, EndClick).Unscaled();
    }

    protected override void OnWake() => Node.Get<Button>()?.OnClick.Raised += PlayClickSound;

    private void EndClick()
    {
        _isPlaying = false;
        Guard.Run(_clickCallback);
        _clickCallback = null;
    }
}
