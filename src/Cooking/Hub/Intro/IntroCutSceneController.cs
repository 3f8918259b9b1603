using Tamsel.Cooking.Services.Music;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.SceneChanges;

namespace Tamsel.Cooking.Hub;

/// <summary>The drive into town. It counts as seen only at its end, where it arms the arrival and opens the hub.</summary>
public sealed class IntroCutSceneController : Component
{
    private const string TruckAnimation = "action";
    private const float ChangeSeconds = 1;

    [Authored]
    private Rig _truckSkeleton = null!;

    [Authored]
    private List<ScrollingLayer> _backgroundLayers = [];

    [Authored]
    private SoundEvent? _menuCutsceneMusicEvent;

    /// <summary>Played as the truck comes in.</summary>
    [Authored]
    private SoundEvent? _menuCutsceneSoundEvent;

    [Authored]
    private float _delayBeforeSkeleton = 2;

    [Authored]
    private float _totalCutsceneDuration = 5;

    /// <summary>The main camera when none is given.</summary>
    [Authored]
    private Camera? _camera;

    /// <summary>For the animator: starts over instead of leaving.</summary>
    [Authored]
    private bool _debugLoopMode;

    /// <summary>For the animator, in the loop: starts over at the next frame.</summary>
    [Authored]
    private bool _debugRestartRequested;

    private bool _isScrolling;
    private Routine? _cutscene;

    public void RestartCutscene()
    {
        _cutscene?.Stop();
        _backgroundLayers.ForEach(layer => layer.Rewind());
        _cutscene = StartRoutine(PlayCutsceneAsync);
    }

    protected override void OnStart()
    {
        _camera ??= Camera.Main;
        CookingMusicManager.Instance?.StopCurrentMusic();
        RestartCutscene();
    }

    protected override void OnUpdate()
    {
        if (_debugLoopMode && _debugRestartRequested)
        {
            _debugRestartRequested = false;
            RestartCutscene();
            return;
        }
        if (!_isScrolling || _camera is null)
            return;

        foreach (var layer in _backgroundLayers)
            layer.Scroll(_camera.View);
    }

    private async Task PlayCutsceneAsync(CancellationToken token)
    {
        (_truckSkeleton.Node.Active, _isScrolling) = (false, true);
        _menuCutsceneMusicEvent.Play(this);
        await Wait.Seconds(_delayBeforeSkeleton, token);

        _menuCutsceneSoundEvent.Play(this);
        _truckSkeleton.PlayFromHiding(TruckAnimation);
        await Wait.Seconds(_totalCutsceneDuration - _delayBeforeSkeleton, token);

        _isScrolling = false;
        RestaurantIntroService.MarkIntroShown();
        if (_debugLoopMode)
        {
            RestartCutscene();
            return;
        }

        RestaurantIntroService.MarkPhase2Pending();
        await SceneTransition.Instance.LoadSceneAsyncWithTransition(SceneTracker.Hub, ChangeSeconds);
    }
}
