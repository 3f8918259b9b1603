using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

// The run of a dish's steps: each is preloaded while the one before plays, and swapped in under a cover.
public sealed partial class GameController
{
    private const float CurtainShare = 0.5f;

    // What a step that is about to be uncovered waits at most for the pictures that its template did not name.
    private const float MostSecondsForPictures = 1;

    [Authored]
    private ResultContainer _resultPrefab = null!;

    /// <summary>Twice what the curtain between two steps is given; 0 or less changes them at once.</summary>
    [Authored]
    private float _transitionDelay = 2;

    private float _originalDelay;
    private int _mechanicCounter;
    private ICookable? _currentMechanic;
    private ResultContainer? _currentMechanicResult;
    private MechanicData? _currentMechanicData;
    private MechanicData? _nextMechanicData;
    private Node? _currentMechanicPrefab;
    private Node? _nextMechanicPrefab;
    private Task _nextPreload = Task.CompletedTask;

    // The pictures of the next step, whose pixels its preload held back.
    private PicturesHeldBack? _nextPictures;

    // Done once the running step's cover has lifted: its opening waits for it.
    private TaskCompletionSource _uncovered = new();

    // Where the names of the pictures that the next step's loads name begin.
    private long _nextStepNames;

    /// <summary>The index of the running step; -1 before the first.</summary>
    public int StepIndex => _mechanicCounter - 1;

    public ICookable? CurrentMechanic => _currentMechanic;

    public MechanicData? CurrentMechanicData => _currentMechanic is null ? null : _currentMechanicData;

    /// <summary>The running step's start transition is over, and its end transition has not begun.</summary>
    public bool IsUncovered { get; private set; }

    private bool IsSkipping => _transitionDelay <= 0;
    private float HideDuration => IsSkipping ? 0 : _transitionDelay * CurtainShare;

    private float ShowDuration =>
        IsSkipping ? 0 : _currentMechanicData?.EndTransition?.TransitionDelay ?? _transitionDelay * CurtainShare;

    private CommonSounds? CommonSounds => _mechanicSoundsContainer.GetMechanicSounds<CommonSounds>(MechanicType.None);

    /// <summary>Finishes the running step at once, and changes to the next without a transition.</summary>
    public void SkipMechanic()
    {
        if (_currentMechanic is not { HasEnded: false } step)
            return;

        _transitionDelay = 0;
        step.SkipMechanic();
    }

    /// <summary>Covers the step that has ended, and swaps in the next.</summary>
    public void GoToNextMechanic(ResultContainer result) => Guarded(() => EndMechanicAsync(result)).Forget();

    private void StartFirstMechanic()
    {
        _mechanicSessionData.ClearAll();
        GameControllerLog.LoadingFirst(Dish.Type);
        _currentMechanicData = _nextMechanicData = Dish.GetMechanicData(_mechanicCounter);
        Guarded(PreloadFirstAsync).Forget();
    }

    private async Task PreloadFirstAsync()
    {
        var first = _nextMechanicData!;
        await _mechanicSoundsContainer.PreloadMechanicSoundsAsync(MechanicType.None, FlowToken);
        await _mechanicSoundsContainer.PreloadMechanicSoundsAsync(first.Type, FlowToken);
        _model.InitPackReferences(Pack.PackReference);
        if (await LoadTemplateAsync(first) is not { } template)
        {
            ReturnToRestaurant(() => GameControllerLog.FirstTemplateNotLoaded(first.Type));
            return;
        }

        await _model.PreloadMechanicBgAsync(first, first, template.ViewType, template.ViewType, FlowToken);
        if (_enableFinalEffects && _finalEffectController is null)
            await LoadFinalEffectAheadAsync();

        // The final effect waits, built, for the last step, which has its pictures made again as it begins.
        if (_finalEffectInstance is not null && !Dish.IsItLastMechanic(0))
            App.Get<Stage>().SetAside(_finalEffectInstance);
        SetAsideLaterOverlays(template);
        _finalEffectConfig?.PreloadCurrentLanguage(DestroyToken);
        _report!.DishStarted(first.Type);
        DishProgressManager.SaveOpenDish(Dish.Type.ToString());
        await SwapMechanics();
    }

    /// <summary>
    /// Builds the final effect as the dish begins, without the pixels of its pictures, which the last step has made as
    /// its end nears (<see cref="MakeFinalEffectAhead"/>), or the effect as it begins: made as the effect was read, its
    /// backdrop, plate, rays and host, some 14 MB at full HD, were still being made or let go as the first step's came
    /// in, and set the dish's peak.
    /// </summary>
    private async Task LoadFinalEffectAheadAsync()
    {
        using var held = App.Get<Stage>().HoldPicturesBack();
        await LoadFinalEffectAsync(FlowToken);
    }

    /// <summary>
    /// The overlays that later steps end with wait, built, for those steps, each of which has its own made again as it
    /// begins: a freeze's frost, as large as the screen, was otherwise held beside the flood of a step before it. So does
    /// the first step's, where that step says when its end is near.
    /// </summary>
    private void SetAsideLaterOverlays(ICookable first)
    {
        var stage = App.Get<Stage>();
        var kept = first.TellsEndNear ? null : EndOverlay(Dish.GetMechanicData(0));
        var steps = Enumerable.Range(0, Dish.Mechanics.Count).Select(Dish.GetMechanicData);
        foreach (var overlay in steps.Select(EndOverlay).OfType<Node>().Distinct().Where(overlay => overlay != kept))
            stage.SetAside(overlay);
    }

    private static Node? EndOverlay(MechanicData step) =>
        step.EndTransition is OverlayTransition { TransitionPrefab: { } overlay } ? overlay : null;

    /// <summary>
    /// Loads the next step while this one plays; a step of the same type keeps its sounds loaded. Its pictures get their
    /// pixels only under the cover that brings it in (<see cref="UncoverAsync"/>).
    /// </summary>
    private async Task PreloadNextAsync(MechanicData current, ICookable running, MechanicData next)
    {
        using var held = _nextPictures = App.Get<Stage>().HoldPicturesBack();
        if (await LoadTemplateAsync(next) is not { } template)
        {
            GameControllerLog.NextTemplateNotLoaded(next.Type);
            return;
        }

        await _model.PreloadMechanicBgAsync(current, next, running.ViewType, template.ViewType, FlowToken);
        if (next.Type != current.Type)
            await _mechanicSoundsContainer.PreloadMechanicSoundsAsync(next.Type, FlowToken);
    }

    /// <summary>Into <see cref="_nextMechanicPrefab"/>; null after the loader's error, which leads back to the restaurant.</summary>
    private async Task<ICookable?> LoadTemplateAsync(MechanicData step)
    {
        _nextStepNames = App.Get<Stage>().MarkNames();

        // A mechanic that fits colliders to its ingredients would trace them as it begins, under the curtain.
        var tracing = step.FitsOutlines
            ? PolygonCollider.TraceAheadAsync(StepIngredients(step).SelectMany(entry => entry.Data.Sprites), FlowToken)
            : Task.CompletedTask;
        _nextMechanicPrefab = await DataLoader.LoadMechanicDataAsync(step.Type, FlowToken);
        await tracing.WasCancelled();
        FlowToken.ThrowIfCancellationRequested();
        return _nextMechanicPrefab?.Get<ICookable>();
    }

    private async Task SwapMechanics()
    {
        ParseResult(_currentMechanicResult);
        HintsService.Existing?.DisableAllHints();
        if (_mechanicCounter > 0 && Dish.IsItLastMechanic(_mechanicCounter - 1))
        {
            Guarded(Finish).Forget();
            return;
        }

        // The dish closed the blinds as it began, and the first step's pictures are made under them.
        var isFirst = _currentMechanic is null;
        var isCovered = UnloadMechanic();

        // The next step was preloaded while this one played, and is seldom still on its way.
        await _nextPreload;
        if (_nextMechanicPrefab is null)
            ReturnToRestaurant();
        if (IsStopped)
            return;

        (_currentMechanicPrefab, _currentMechanicData) = (_nextMechanicPrefab, _nextMechanicData);
        var heldBack = _nextPictures;
        (_nextMechanicPrefab, _nextPictures) = (null, null);
        DishProgressManager.SaveDishProgress(Dish.Type, Pack.Type, _mechanicCounter);
        var (step, replaced) = InitCurrentMechanic();

        // The template just copied goes under the same cover, where the preload held the swap for a frame or more.
        if (isCovered)
            Housekeeping.GiveBackMemory(App);
        var pictures = RecordPicturesOf(_mechanicCounter).Concat(heldBack?.Pictures.Except(replaced) ?? []).ToHashSet();
        TakeOverStepPictures(pictures);

        _mechanicCounter++;
        if (!Dish.IsItLastMechanic(_mechanicCounter - 1))
        {
            _nextMechanicData = Dish.GetMechanicData(_mechanicCounter);
            _nextPreload = Guarded(() => PreloadNextAsync(_currentMechanicData!, step, _nextMechanicData));
        }

        var givesBack = isCovered || isFirst && App.Options.IsRealTime;
        UncoverAsync(step, _currentMechanicData!, pictures, givesBack).Forget();
        _transitionDelay = _originalDelay;
    }

    /// <returns>The step, and the pictures of its template that it no longer shows, as the kitchenware replaced.</returns>
    private (ICookable Step, IReadOnlySet<Texture> Replaced) InitCurrentMechanic()
    {
        var data = _currentMechanicData!;
        var step = _currentMechanic = _currentMechanicPrefab!.Instantiate(Node.Parent).Require<ICookable>();
        var authored = App.Get<Stage>().PicturesNow(step.View);
        DataLoader.Release(_currentMechanicPrefab);
        _currentMechanicPrefab = null;

        if (Dish.IsItLastMechanic(_mechanicCounter))
            step.SetAsLastInDish();
        step.SetInput(GetInput());
        step.SetResultContainer(GetNewContainer());
        step.InjectVariables(_currentPack, _currentShape);
        step.InjectBackground(_model.GetMechanicBg(data, step.ViewType));
        step.InjectCommonSounds(CommonSounds);
        step.InjectPrefab(_celebrationPrefab);
        step.InjectSessionData(_mechanicSessionData);
        step.InjectToken(DestroyToken);
        step.Init(data, _mechanicSoundsContainer.GetMechanicSounds(data.Type));

        // What the step opens with waits for its cover to lift, which the workers' pictures may hold back for a while.
        _uncovered = new TaskCompletionSource();
        step.InjectUncovered(_uncovered.Task);

        // A step may end in the very call that begins it; that ending waits for the session to listen.
        ResultContainer? endedAtOnce = null;
        void Catch(ResultContainer result) => endedAtOnce = result;
        step.OnEndCooking += Catch;
        step.BeginToCook(StepIngredients(data));
        step.OnEndCooking -= Catch;

        // The oven's peel, the stove and the boards that the pack's kitchenware stands in for are never shown.
        var replaced = App.Get<Stage>().LetGoOfReplaced(step.View, authored);

        step.OnEndCooking += GoToNextMechanic;
        _report!.StepStarted(data.Type);
        if (endedAtOnce is not null)
            GoToNextMechanic(endedAtOnce);
        return (step, replaced);
    }

    /// <summary>
    /// Lifts the cover once the workers have made what the step shows that its template did not name, such as the
    /// pack's kitchenware, what the dish's record names for it, and what its load held back that it has not replaced; as
    /// the last step comes in, they are set to make the final effect's pictures again as its end nears.
    /// </summary>
    /// <param name="givesBack">Whether a cover that hides the screen brings the step in, in real time.</param>
    private async Task UncoverAsync(ICookable step, MechanicData data, IEnumerable<Texture> pictures, bool givesBack)
    {
        // Whether the change is instant was settled by the swap, which restores the delay before the pictures are made.
        var (isSkipping, hideDuration, uncovered) = (IsSkipping, HideDuration, _uncovered);
        var stage = App.Get<Stage>();
        var later = OverlayMadeLater(step, data).Concat(step.MadeLater).ToHashSet();
        var made = Task.WhenAll(
            stage.MakeAhead(step.View, later, MostSecondsForPictures, FlowToken),
            stage.MakeAhead(pictures.Where(picture => !later.Contains(picture)), MostSecondsForPictures, FlowToken)
        );
        if (Dish.IsItLastMechanic(_mechanicCounter - 1))
            MakeFinalEffectAhead(step);

        MakeEndOverlayAhead(step, data);
        await made;

        // Making the step's pictures leaves their files' models behind, which the collector would otherwise keep room
        // for as long as the step plays: gathered while the cover still hides the screen, as the hub's overlay does.
        if (givesBack)
            Housekeeping.GiveBackMemory();
        await (
            data.StartTransition?.ExecuteHideAsync(Node, isSkipping)
            ?? ScreenTransition.Instance.HideBlinds(hideDuration, FlowToken)
        );
        // A child may leave the dish while the cover lifts; the dish's leaving lets go of everything then.
        var isCurrent = _currentMechanic == step && _currentDish.Value is not null;
        if (isCurrent)
        {
            LetGoOfOverlay(data.StartTransition);
            PopupExit?.SetPicturesAside();
        }
        IsUncovered = isCurrent && !step.HasEnded;

        // A step skipped under the cover has laid out its end already, which no opening plays over.
        if (IsUncovered)
            uncovered.TrySetResult();
    }

    /// <summary>
    /// The step plays for seconds before its overlay covers it, which the workers need far less than; one that says when
    /// its end is near has it made only then, also where its record names it: the popcorn that covers the machine is
    /// 11 MB at full HD, and a freeze's ice and frost 16 MB.
    /// </summary>
    private IReadOnlySet<Texture> OverlayMadeLater(ICookable step, MechanicData data) =>
        step.TellsEndNear && EndOverlay(data) is { } overlay
            ? App.Get<Stage>().PicturesNow(overlay)
            : new HashSet<Texture>();

    /// <summary>
    /// The final effect's backdrop, plate and rays are some 13 MB at full HD, which the last step held all through, never
    /// drawn, beside its own: it has them made only as its end comes near, whether or not it promises to say so, and the
    /// effect waits for them as it begins (<see cref="PresentDishAsync"/>). No cover hides that wait, as one hides a step
    /// whose end overlay is late, so nothing is drawn unmade: the finished step stays a moment longer.
    /// </summary>
    private void MakeFinalEffectAhead(ICookable step)
    {
        if (_finalEffectInstance is not { } effect)
            return;

        MakeAsEndNears(step, effect);
    }

    private void MakeEndOverlayAhead(ICookable step, MechanicData data)
    {
        if (EndOverlay(data) is { } overlay)
            MakeAheadOfEnd(step, overlay);
    }

    /// <summary>What shows as the step ends is made as its end comes near, where it says so, or else at once.</summary>
    private void MakeAheadOfEnd(ICookable step, Node part)
    {
        if (step.TellsEndNear)
            MakeAsEndNears(step, part);
        else
            App.Get<Stage>().MakeAhead(part, MostSecondsForPictures, FlowToken).Forget();
    }

    private void MakeAsEndNears(ICookable step, Node part)
    {
        var stage = App.Get<Stage>();
        step.OnEndNear += () => stage.MakeAhead(part, MostSecondsForPictures, FlowToken).Forget();
    }

    /// <summary>
    /// An overlay that has lifted, and that no step still to come covers the screen with, lets go of its pictures as a
    /// step does: the frost of a freeze is as large as the screen, and stayed until the dish was left.
    /// </summary>
    private void LetGoOfOverlay(MechanicTransition? transition)
    {
        if (transition is not OverlayTransition { TransitionPrefab: { } overlay } || IsCoveredWithLater(transition))
            return;

        var stage = App.Get<Stage>();
        stage.LetGoOf(overlay, stage.MarkNames(), []);
    }

    private bool IsCoveredWithLater(MechanicTransition transition) =>
        Dish.GetMechanicData(StepIndex).EndTransition == transition
        || Enumerable
            .Range(_mechanicCounter, Math.Max(0, Dish.Mechanics.Count - _mechanicCounter))
            .Select(Dish.GetMechanicData)
            .Any(later => later.StartTransition == transition || later.EndTransition == transition);

    private async Task EndMechanicAsync(ResultContainer result)
    {
        var data = _currentMechanicData!;
        IsUncovered = false;
        _report!.StepCompleted(data.Type);
        _currentMechanic?.OnEndCooking -= GoToNextMechanic;
        _currentMechanicResult = result;

        // A skip ends a step that would have said so before its overlay was made; made already, this waits no frame.
        if (EndOverlay(data) is { } overlay)
            await App.Get<Stage>().MakeAhead(overlay, MostSecondsForPictures, FlowToken);
        await (
            data.EndTransition?.ExecuteShowAsync(Node, IsSkipping)
            ?? ScreenTransition.Instance.ShowBlinds(ShowDuration, token: FlowToken)
        );
        FlowToken.ThrowIfCancellationRequested();
        _report.StepFinished(data.Type);
        await SwapMechanics();
    }

    /// <returns>Whether a cover hides the change, under which the memory that the step held is given back.</returns>
    private bool UnloadMechanic()
    {
        if (_currentMechanic is not { } step)
            return false;

        var (type, covered) = (_currentMechanicData!.Type, _currentMechanicData.EndTransition?.HidesScreen ?? true);
        step.EndToCook();
        if (type != _nextMechanicData?.Type)
            _mechanicSoundsContainer.UnloadMechanicSounds(type);
        _currentMechanicResult?.Destroy();
        _currentMechanicResult = null;
        GameControllerLog.Unloaded(type);
        App.Get<Stage>().LetGoOf(step.View, _nextStepNames, LaterIngredientViews());
        step.Destroy();
        _currentMechanic = null;

        // A cover hides the screen until the next step's pictures are made; an instant change leaves it in view.
        var givesBack = covered && App.Options.IsRealTime;
        if (givesBack)
            Housekeeping.GiveBackMemory(App);
        return givesBack;
    }

    /// <summary>The pictures of the ingredients of the steps still to come, from the next on.</summary>
    private IEnumerable<Sprite> LaterIngredientViews() =>
        Enumerable
            .Range(_mechanicCounter, Math.Max(0, Dish.Mechanics.Count - _mechanicCounter))
            .SelectMany(index => StepIngredients(Dish.GetMechanicData(index)))
            .SelectMany(ingredient => ingredient.Data.Sprites);

    private List<Ingredient> StepIngredients(MechanicData step) =>
        DishData.ForIceCreamForm(
            _currentShape.Value == ShapeType.None ? Dish.GetList(step) : Dish.GetList(step, _currentShape.Value),
            _mechanicSessionData.SelectedIceCreamForm
        );
}
