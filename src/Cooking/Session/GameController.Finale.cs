using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

// The end of a dish: the final effect, the picture and the saves.
public sealed partial class GameController : IDishFinale, IFinalEffectAudience
{
    // Made when the scene wakes, so that a template of the scene holds none that nobody would dispose.
    private DishSpriteLoader _dishSpriteLoader = null!;

    /// <summary>The scene's buttons, which stay over the final effect but are kept out of the dish's picture.</summary>
    [Authored]
    private Node? _canvas;

    [Authored]
    private Node? _celebrationPrefab;

    [Authored]
    private bool _enableFinalEffects = true;

    [Authored]
    private FinalEffectConfigSO? _finalEffectConfig;

    private FinalEffectController? _finalEffectController;
    private Node? _finalEffectInstance;
    private Node? _loadedFinalEffectPrefab;
    private bool _snapshotAlreadySaved;
    private bool _isFinishing;
    private Task _pictureSaved = Task.CompletedTask;

    public bool IsFinalEffectPlaying { get; private set; }

    private Sprite? ReadyIcon =>
        _charScenePackData is { } room && room.ShouldUseReadyIcon(Dish.Type) ? room.GetReadyIcon(Dish.Type) : null;

    public bool IsFinalEffectsEnabled() => _enableFinalEffects;

    public FinalEffectController? GetFinalEffectController() => _finalEffectController;

    /// <summary>The last step's ending, when the final effect is on: the effect plays over the step, which stays.</summary>
    public void PlayFinalEffectWithResult(ResultContainer result)
    {
        if (IsStopped)
            return;

        _currentMechanicResult = result;
        GameControllerLog.ResultStored();
        Guarded(PresentDishAsync).Forget();
    }

    /// <summary>Draws the curtain, lets the effect go and finishes the dish; only once, whoever calls it.</summary>
    public void OnFinalEffectComplete()
    {
        if (!IsFinalEffectPlaying)
            return;

        IsFinalEffectPlaying = false;
        Guarded(CompleteAsync).Forget();
    }

    public void SkipFinalEffect()
    {
        if (!IsFinalEffectPlaying)
            return;

        _finalEffectController?.Reset();
        GameControllerLog.FinalEffectSkipped();
        OnFinalEffectComplete();
    }

    /// <summary>Takes the dish's picture, and answers it or the restaurant's ready icon before it returns.</summary>
    public void TakeSnapshotDuringFade(Action<Sprite?>? callback)
    {
        if (ReadyIcon is { } icon)
        {
            GameControllerLog.UsingReadyIcon(Dish.Type);
            _snapshotAlreadySaved = true;
            callback?.Invoke(icon);
            return;
        }

        GameControllerLog.TakingCopy();
        TakePicture(_currentMechanicResult!);
        GameControllerLog.SnapshotTaken();
        callback?.Invoke(_dishSpriteLoader.CurrentSprite ?? _dishSpriteLoader.Load(Dish.Type.ToString()));
    }

    /// <summary>
    /// The last step lies behind the effect's backdrop until the dish is left, so its pictures go now, before the
    /// effect's light, host and stars come in: they stood beside them, some 25 MB at full HD, and set the process's
    /// peak of a dish.
    /// </summary>
    public void OnKitchenHidden()
    {
        if (!IsFinalEffectPlaying || _currentMechanic is not { View: var view })
            return;

        view.Active = false;
        App.Get<Stage>().SetAside(view);
    }

    private async Task LoadFinalEffectAsync(CancellationToken token)
    {
        if (!_enableFinalEffects || _finalEffectConfig is null)
        {
            GameControllerLog.FinalEffectsOff();
            return;
        }
        if (_finalEffectConfig.GetCurrentVariant()?.FinalEffectPrefabRef is not { } reference)
        {
            GameControllerLog.NoFinalEffectVariant();
            return;
        }

        try
        {
            LetGoOfStaleFinalEffect();
            _loadedFinalEffectPrefab = await DataLoader.LoadAssetAsync(reference, token);
            token.ThrowIfCancellationRequested();
            _finalEffectInstance = _loadedFinalEffectPrefab?.Instantiate(Node);
            _finalEffectController = _finalEffectInstance?.Get<FinalEffectController>();
            if (_finalEffectController is { } effect)
            {
                effect.SetCelebrationPrefab(_celebrationPrefab);
                effect.SetCommonSounds(CommonSounds);
            }
            _finalEffectInstance?.Active = false;
            GameControllerLog.FinalEffectPreloaded(_finalEffectConfig.UseThematicFinalEffect);
            if (_finalEffectController is not null)
                await LoadHostAsync(_finalEffectController, _finalEffectInstance!, token);
        }
        catch (Exception exception) when (!token.IsCancellationRequested)
        {
            GameControllerLog.FinalEffectNotLoaded(exception);
            UnloadFinalEffect();
        }
    }

    /// <summary>
    /// An effect loaded while the first step was prepared, whose template had no controller, is loaded again at the end:
    /// the earlier load, and the copy that it made, go first.
    /// </summary>
    private void LetGoOfStaleFinalEffect()
    {
        if (_loadedFinalEffectPrefab is not { } stale)
            return;

        GameControllerLog.StartingFinalEffectAfresh();
        _finalEffectInstance.IfAlive()?.Destroy();
        (_finalEffectInstance, _loadedFinalEffectPrefab) = (null, null);
        DataLoader.Release(stale);
    }

    /// <summary>The restaurant's own host takes the stage, and the one that the effect was made with goes.</summary>
    private async Task LoadHostAsync(FinalEffectController effect, Node instance, CancellationToken token)
    {
        var stage = App.Get<Stage>();
        var authored = stage.PicturesNow(instance);
        await effect.LoadHostAsync(Pack.Type, token);
        stage.LetGoOfReplaced(instance, authored);
    }

    private void UnloadFinalEffect()
    {
        _finalEffectInstance.IfAlive()?.Destroy();
        (_finalEffectInstance, _finalEffectController) = (null, null);
        if (_loadedFinalEffectPrefab is null)
            return;

        DataLoader.Release(_loadedFinalEffectPrefab);
        _loadedFinalEffectPrefab = null;
        GameControllerLog.FinalEffectUnloaded();
    }

    private async Task PresentDishAsync()
    {
        _isFinishing = true;
        PopupExit?.HidePopUp();
        if (_finalEffectController is null && _enableFinalEffects)
            await LoadFinalEffectAsync(FlowToken);

        // Made as the end came near, this waits no frame; a step that ended sooner waits here for its pictures.
        if (_finalEffectInstance is { } effect)
            await App.Get<Stage>().MakeAhead(effect, MostSecondsForPictures, FlowToken);
        PlayFinalEffect();
    }

    private void PlayFinalEffect()
    {
        _report!.DishCompleted();
        if (_finalEffectController is not { } effect)
        {
            GameControllerLog.NoFinalEffect();
            Guarded(CompleteAsync).Forget();
            return;
        }

        IsFinalEffectPlaying = true;
        _finalEffectInstance!.Active = true;
        SetTheTable(effect, _charScenePackData);
        if (Pack.Type != PackType.Magic)
            effect.Play(this);
        else
        {
            GameControllerLog.SimplifiedForMagic();
            effect.PlaySimplified(this);
        }
    }

    private void SetTheTable(FinalEffectController effect, CharScenePackData? room)
    {
        var showsPlate =
            room?.GetRemovePlate(Dish.Type) is not true
            && Dish.Type != DishType.FaGao
            && Pack.Type is not (PackType.Magic or PackType.Bakery);
        effect.SetShowPlate(showsPlate);
        if (showsPlate && room is { DishVisualType: DishVisualType.Front })
        {
            if (room.CustomTablePlate is { } plate)
                effect.SetPlateSprite(plate);
            effect.SetPlatePosition(room.FinalEffectPlatePosition);
            effect.SetPlateTargetScale(room.FinalEffectPlateScale);
        }
        if (room is null)
            return;

        effect.SetDishTargetScale(room.GetDishFinalScale(Dish.Type));
        effect.SetDishPosition(room.GetDishFinalPosition(Dish.Type));
    }

    private async Task CompleteAsync()
    {
        GameControllerLog.FinalEffectComplete();
        await ScreenTransition.Instance.ShowBlinds(ShowDuration, token: FlowToken);
        UnloadFinalEffect();
        Guarded(Finish).Forget();
    }

    /// <summary>Photographs a copy of the result, shows the photograph at once and writes it while the dish goes on.</summary>
    private void TakePicture(ResultContainer result)
    {
        _snapshotAlreadySaved = true;
        _canvas?.Active = false;
        var picture = DishPicture.TryTake(Dish, result, Node.Require<Snapshooter>());
        _canvas?.Active = true;
        if (picture is not null)
            SaveTexture(_dishSpriteLoader.Show(Dish.Type.ToString(), picture));
    }

    private void SaveTexture(PixelTexture texture)
    {
        GameControllerLog.SavingPicture(DataFiles.PathOf(DishPicture.FileOf(Dish.Type)));
        _pictureSaved = SaveTextureAsync(texture);
    }

    private async Task SaveTextureAsync(PixelTexture texture)
    {
        var isSaved = await DishPicture.TrySaveAsync(Dish.Type, texture);
        if (isSaved && _charScenePackData is { RequiredSnapshotVersion: > 0 and var version })
            DishProgressManager.SaveSnapshotVersion(Dish.Type, version);
    }

    private async Task Finish()
    {
        _isFinishing = true;
        if (!_snapshotAlreadySaved && ReadyIcon is null)
        {
            _currentMechanic?.View.Active = false;
            Snapshooter.DestroyAllGameFlowTextures();
            TakePicture(_currentMechanicResult!);
        }

        // The restaurant shows the picture of every dish that is recorded as cooked.
        await _pictureSaved;
        Progress.CanReplaceDish = true;
        _mechanicSoundsContainer.UnloadAllSounds();
        _currentMechanicResult?.Destroy();
        _currentMechanicResult = null;
        _snapshotAlreadySaved = false;
        DishProgressManager.SaveCookedDish(Dish.Type.ToString());
        DishProgressManager.SaveLastCookedDish(Pack.Type, Dish.Type);
        Progress.SavePreferencesData();
        Prefs.Save();
        Progress.IncrementCompleteGameCount();

        await Wait.Frame(FlowToken);
        UnloadMechanic();
        // Those of a dish whose picture the effect took are let go here: the list outlives the scene.
        Snapshooter.DestroyAllGameFlowTextures();
        OnGameOver.Raise();
    }
}
