using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.BackKey;
using Tamsel.Cooking.Services.Music;
using Tamsel.Cooking.Services.SceneChanges;

namespace Tamsel.Cooking.Startup;

/// <summary>The least that the map and the restaurant owe the game's flow: their state, their music and the way back.</summary>
public sealed class StandInScene : Component, IBackKeyTarget
{
    [Authored]
    private State _state;

    [Authored]
    private AudioClip _music = null!;

    public void OnBackKey() => Node.Require<CookingSceneSwitcher>().GoToScene(State.MainScene);

    protected override void OnStart()
    {
        ControllerProgressData.GetInstance().State = _state;
        var states = _state == State.MainScene ? CookingMusicManager.HubStates : CookingMusicManager.RestaurantStates;
        CookingMusicManager.Instance?.InjectTracks(_music, states);
        CookingMusicManager.Instance?.OnSceneChanged();
    }
}
