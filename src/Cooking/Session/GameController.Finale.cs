using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

// The end of a dish: the final effect, the picture and the saves.
public sealed partial class GameController : IDishFinale, IFinalEffectAudience
{
    // Made when the scene wakes, so that a template of the scene holds none that nobody would dispose.
    private DishSpriteLoader _dishSpriteLoader = null!;

    /// <summary>The scene's buttons, which would lie on top of the final effect.</summary>
    [Authored]
    private Node? _canvas;

    [Authored]
    private Node? _celebrationPrefab;

    [Authored]
    private FinalEffectConfigSO? _finalEffectConfig;

    private FinalEffectController? _finalEffect;
    private Node? _finalEffectTemplate;
    private bool _wantsFinalEffect;
    private bool _isFinishing;
    private bool _snapshotAlreadySaved;
    private Task _pictureSaved = Task.CompletedTask;

    [Authored("enableFinalEffects")]
    public bool IsFinalEffectsEnabled { get; private set; } = true;

    public bool IsFinalEffectPlaying { get; private set; }

    private Sprite? ReadyIcon =>
        _charScenePackData?.GetPreview(Dish.Type) is { ShouldUseReadyIcon: true } preview ? preview.ReadyIcon : null;

    public void PlayFinalEffectWithResult(ResultContainer result) =>
        (_currentMechanicResult, _wantsFinalEffect) = (result, true);

    public void OnFinalEffectComplete() => IsFinalEffectPlaying = false;

    public void SkipFinalEffect()
    {
        if (!IsFinalEffectPlaying)
            return;

        _finalEffect?.Reset();
        OnFinalEffectComplete();
    }

    /// <summary>Takes the dish's picture, and answers it or the restaurant's ready icon before it returns.</summary>
    public void TakeSnapshotDuringFade(Action<Sprite?>? callback)
    {
        SavePictureOnce(_currentMechanicResult!);
        callback?.Invoke(ReadyIcon ?? _dishSpriteLoader.CurrentSprite ?? _dishSpriteLoader.Load(Dish.Type.ToString()));
    }

    private async Task LoadFinalEffectAsync(CancellationToken token)
    {
        if (!IsFinalEffectsEnabled || _finalEffect is not null || _finalEffectConfig is null)
            return;
        if (_finalEffectConfig.GetCurrentVariant()?.FinalEffectPrefabRef is not { } reference)
        {
            Log.Warning("[GameController] No valid FinalEffect variant found in config");
            return;
        }

        _finalEffectTemplate = await DataLoader.LoadAssetAsync(reference, token);
        token.ThrowIfCancellationRequested();
        _finalEffect = _finalEffectTemplate?.Get<FinalEffectController>()?.Instantiate(Node);
        if (_finalEffect is null)
            return;

        _finalEffect.SetCelebrationPrefab(_celebrationPrefab);
        _finalEffect.SetCommonSounds(CommonSounds);
        _finalEffect.Node.Active = false;
        _finalEffectConfig.PreloadCurrentLanguage(token);
        await _finalEffect.LoadHostAsync(Pack.Type, token);
        token.ThrowIfCancellationRequested();
    }

    private void UnloadFinalEffect()
    {
        _finalEffect.IfAlive()?.Node.Destroy();
        DataLoader.Release(_finalEffectTemplate);
        (_finalEffect, _finalEffectTemplate) = (null, null);
    }

    /// <summary>Plays the final effect over the last step, if there is one to be had, and draws the curtain.</summary>
    private async Task PresentDishAsync(MechanicData lastStep, CancellationToken token)
    {
        _isFinishing = true;
        PopupExit?.HidePopUp();
        _canvas?.Active = false;
        await LoadFinalEffectAsync(token);
        _report!.DishCompleted();
        if (_finalEffect is null)
            Log.Warning("[GameController] FinalEffectController not available - skipping final effect");
        else
            PlayFinalEffect(_finalEffect);

        await Wait.While(() => IsFinalEffectPlaying, token);
        var seconds = IsSkipping ? 0 : lastStep.EndTransition?.TransitionDelay ?? CurtainSeconds;
        await ScreenTransition.Instance.ShowBlinds(seconds, token: token);
        UnloadFinalEffect();
    }

    private void PlayFinalEffect(FinalEffectController effect)
    {
        IsFinalEffectPlaying = true;
        effect.Node.Active = true;
        SetTheTable(effect, _charScenePackData);
        if (Pack.Type == PackType.Magic)
            effect.PlaySimplified(this);
        else
            effect.Play(this);
    }

    private void SetTheTable(FinalEffectController effect, CharScenePackData? room)
    {
        var showsPlate =
            room?.GetPreview(Dish.Type).RemovePlate is not true
            && Dish.Type != DishType.FaGao
            && Pack.Type is not (PackType.Magic or PackType.Bakery);
        effect.SetShowPlate(showsPlate);
        if (room is null)
            return;

        effect.SetDishTargetScale(room.GetPreview(Dish.Type).DishFinalScale);
        effect.SetDishPosition(room.GetPreview(Dish.Type).DishFinalPosition);
        if (!showsPlate || room.DishVisualType != DishVisualType.Front)
            return;

        if (room.CustomTablePlate is { } plate)
            effect.SetPlateSprite(plate);
        effect.SetPlatePosition(room.FinalEffectPlatePosition);
        effect.SetPlateTargetScale(room.FinalEffectPlateScale);
    }

    private void SavePictureOnce(ResultContainer result)
    {
        if (_snapshotAlreadySaved || ReadyIcon is not null)
            return;

        _snapshotAlreadySaved = true;
        if (DishPicture.TryTake(Dish, result, Node.Require<Snapshooter>()) is not { } picture)
            return;

        // The picture is shown at once; the file is written while the final effect plays.
        _pictureSaved = SavePictureAsync(_dishSpriteLoader.Show(Dish.Type.ToString(), picture));
    }

    private async Task SavePictureAsync(PixelTexture picture)
    {
        var isSaved = await DishPicture.TrySaveAsync(Dish.Type, picture);
        if (isSaved && _charScenePackData is { RequiredSnapshotVersion: > 0 and var version })
            DishProgressManager.SaveSnapshotVersion(Dish.Type, version);
    }

    private async Task FinishAsync(ResultContainer result, CancellationToken token)
    {
        _isFinishing = true;
        SavePictureOnce(result);

        // The restaurant shows the picture of every dish that is recorded as cooked.
        await _pictureSaved;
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
