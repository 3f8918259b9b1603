namespace Tamsel.Cooking.Hub;

/// <summary>The loading overlay. A hub opens behind it, and hides it when all is in place.</summary>
public sealed class Preloader : Component
{
    [Authored]
    private Rig _preloader = null!;

    [Authored]
    private Image _background = null!;

    [Authored]
    private string _fadeStartAnimation = null!;

    [Authored]
    private string _loopedAnimation = null!;

    [Authored]
    private string _fadeFinishAnimation = null!;

    public bool IsShown => _preloader.Node.Active;

    public Task ShowPreloadingAnimation()
    {
        _preloader.Node.Active = _background.Node.Active = true;
        _preloader.Play(_fadeStartAnimation, mix: 0);
        _preloader.Queue(_loopedAnimation, loop: true);
        return FadeAsync(1, _fadeStartAnimation);
    }

    public async Task HidePreloadingAnimation()
    {
        var leaving = _preloader.Play(_fadeFinishAnimation);
        await FadeAsync(0, _fadeFinishAnimation);
        if (_preloader.Current() == leaving)
            _preloader.Node.Active = _background.Node.Active = false;
    }

    protected override void OnWake()
    {
        _background.Alpha = 1;
        ShowPreloadingAnimation().Forget();
    }

    private Task FadeAsync(float alpha, string animation)
    {
        _background.KillTweens();
        return _background.Fade(alpha, _preloader.DurationOf(animation)).Until(DestroyToken);
    }
}
