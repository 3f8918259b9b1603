namespace Tamsel.Cooking.Startup;

/// <summary>Plays the logo's rig once, with its jingle, in the form that fits the way the screen is held.</summary>
public sealed class IntroAnimation : Component
{
    // Time for the window to appear, and to turn.
    private const float Delay = 0.5f;

    [Authored]
    private Rig _logo = null!;

    [Authored]
    private AudioClip _clip = null!;

    [Authored]
    private string _horizontalAnimationName = "intro-horizontal";

    [Authored]
    private string _verticalAnimationName = "intro-vertical";

    [Authored]
    private float _verticalScale = 0.5f;

    public async Task PlayAsync(CancellationToken token)
    {
        // Its parts grow out of nothing, and so are first read from their smallest copies; a window has a stage by now.
        App.Find<Stage>()?.ShowAhead(_logo);
        await Wait.Seconds(Delay, token);
        _logo.Node.Active = true;
        Speakers.PlayMusic(_clip, fadeIn: 0, loop: false);
        await _logo.PlayAsync(Screen.IsPortrait ? _verticalAnimationName : _horizontalAnimationName, token, mix: 0);
    }

    protected override void OnLateUpdate() => Node.LocalScale = new Vector2(Screen.IsPortrait ? _verticalScale : 1);
}
