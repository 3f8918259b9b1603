using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

// The end of a dish: the final effect, the picture and the saves.
public sealed partial class GameController : IDishFinale
{
    private readonly DishSpriteLoader _dishSpriteLoader = new();

    /// <summary>The scene's buttons, which would lie on top of the final effect.</summary>
    [Authored]
    private Node? _canvas;

    [Authored]
    private Node? _celebrationPrefab;

    private bool _wantsFinalEffect;
    private bool _isFinishing;
    private bool _snapshotAlreadySaved;

    [Authored("enableFinalEffects")]
    public bool IsFinalEffectsEnabled { get; private set; } = true;

    public bool IsFinalEffectPlaying { get; private set; }

    private Sprite? ReadyIcon =>
        _charScenePackData?.GetPreview(Dish.Type) is { UseReadyIcon: true } preview ? preview.ReadyIcon : null;

    public void PlayFinalEffectWithResult(ResultContainer result) =>
        (_currentMechanicResult, _wantsFinalEffect) = (result, true);

    public void OnFinalEffectComplete() => IsFinalEffectPlaying = false;

    public void SkipFinalEffect()
    {
        if (!IsFinalEffectPlaying)
            return;

        OnFinalEffectComplete();
    }

    /// <summary>Saves the dish's picture, and answers it or the restaurant's ready icon before it returns.</summary>
    public void TakeSnapshotDuringFade(Action<Sprite?>? callback)
    {
        SavePictureOnce(_currentMechanicResult!);
        callback?.Invoke(ReadyIcon ?? _dishSpriteLoader.Load(Dish.Type.ToString()));
    }

    /// <summary>Plays the final effect over the last step, if there is one to be had, and draws the curtain.</summary>
    private async Task PresentDishAsync(MechanicData lastStep, CancellationToken token)
    {
        _isFinishing = true;
        PopupExit?.HidePopUp();
        _canvas?.Active = false;
        _report!.DishCompleted();

        await Wait.While(() => IsFinalEffectPlaying, token);
        var seconds = IsSkipping ? 0 : lastStep.EndTransition?.TransitionDelay ?? CurtainSeconds;
        await ScreenTransition.Instance.ShowBlinds(seconds, token: token);
    }

    private void SavePictureOnce(ResultContainer result)
    {
        if (_snapshotAlreadySaved || ReadyIcon is not null)
            return;

        _snapshotAlreadySaved = true;
        var isSaved = DishPicture.TrySave(Dish, result, Node.Require<Snapshooter>());
        if (isSaved && _charScenePackData is { RequiredSnapshotVersion: > 0 and var version })
            DishProgressManager.SaveSnapshotVersion(Dish.Type, version);
    }

    private async Task FinishAsync(ResultContainer result, CancellationToken token)
    {
        _isFinishing = true;
        SavePictureOnce(result);
        Progress.CanReplaceDish = true;
        DishProgressManager.SaveCookedDish(Dish.Type.ToString());
        DishProgressManager.SaveLastCookedDish(Pack.Type, Dish.Type);
        Progress.SavePreferencesData();
        Progress.IncrementCompleteGameCount();
        Prefs.Save();

        await Wait.Frame(token);
        UnloadStep(keepsSounds: false);
        _mechanicSoundsContainer.UnloadAllSounds();
        Snapshooter.DestroyAllGameFlowTextures();
        OnGameOver.Raise();
    }
}
