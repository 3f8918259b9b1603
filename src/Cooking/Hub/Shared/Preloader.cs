using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub.MainScene;

/// <summary>
/// The loading overlay. A hub opens behind it, and hides it when all is in place. While it covers the screen the world
/// behind is not drawn, and it lifts only once the pictures loaded behind it are made, so neither it nor the first
/// frames after it stop for them.
/// </summary>
public sealed class Preloader : Component
{
    // Past this, the overlay lifts even if pictures are still being made.
    private const float MostSecondsForPictures = 8;

    // The world is drawn this often under the overlay before it lifts, to ask for the pictures it shows.
    private const int FramesShownUnder = 2;

    // Past this, the overlay comes on even if its own pictures are still being made. They are made as a restaurant is
    // tapped, and are ready long before the camera has flown in and the overlay comes on.
    private const float MostSecondsForOwnPictures = 0.5f;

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

    private CoverPictures _pictures = null!;
    private bool _isLifting;

    public bool IsShown => _preloader.Node.Active;

    private Stage Stage => App.Get<Stage>();

    /// <summary>
    /// Has the workers make the overlay's pictures, set aside since it last lifted, as a restaurant is tapped: it comes
    /// on once the camera has flown in, and shows them from its first frame.
    /// </summary>
    public void MakePicturesAhead() => _pictures.MadeAsync(DestroyToken).Forget();

    /// <summary>
    /// Comes on once its pictures are made, at once where they were made ahead: on a busy machine it may wait some
    /// frames for the workers rather than show without them.
    /// </summary>
    public async Task ShowPreloadingAnimation()
    {
        _isLifting = false;
        await _pictures.MadeAsync(DestroyToken);

        // A way in that failed at once has the map lift the overlay while its pictures were being made: it stays off.
        if (_isLifting)
            return;

        _preloader.Node.Active = _background.Node.Active = true;
        _preloader.Play(_fadeStartAnimation, mix: 0);
        _preloader.Queue(_loopedAnimation, loop: true);
        await FadeAsync(1, _fadeStartAnimation);
        Veil();
    }

    public async Task HidePreloadingAnimation()
    {
        _isLifting = true;
        await PicturesMadeAsync();

        // Opening the hub and making its pictures leave much behind, among the oldest objects, where the collector
        // would not look for as long as the hub is shown: at the map's highest frame the heap had 26 to 31 MB committed
        // for 12 to 13 live, and 16 to 17 once collected here, while the overlay still covers the screen.
        if (App.Options.IsRealTime)
            Housekeeping.GiveBackMemory();
        var leaving = _preloader.Play(_fadeFinishAnimation);
        await FadeAsync(0, _fadeFinishAnimation);
        if (_preloader.Current() != leaving)
            return;

        _preloader.Node.Active = _background.Node.Active = false;
        _pictures.SetAside();
    }

    protected override void OnWake()
    {
        _pictures = new CoverPictures(Node, MostSecondsForOwnPictures);
        _background.Alpha = _preloader.Alpha = 1;
        ShowPreloadingAnimation().Forget();
        Veil();
    }

    protected override void OnDestroy() => Stage.IsWorldVeiled = false;

    private void Veil() => Stage.IsWorldVeiled = !_isLifting && _background.Node.Active && _background.Alpha >= 1;

    private async Task PicturesMadeAsync()
    {
        await Stage.PicturesMade(MostSecondsForPictures, DestroyToken);
        Stage.IsWorldVeiled = false;
        await Wait.Frames(FramesShownUnder, DestroyToken);
        await Stage.PicturesMade(MostSecondsForPictures, DestroyToken);
    }

    private Task FadeAsync(float alpha, string animation)
    {
        _background.KillTweens();
        return _background.Fade(alpha, _preloader.DurationOf(animation)).Until(DestroyToken);
    }
}
