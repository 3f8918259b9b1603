using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

// The loop over a dish's steps.
public sealed partial class GameController
{
    [Authored]
    private ResultContainer _resultPrefab = null!;

    /// <summary>Twice what the curtain between two steps is given; with 0 they change at once.</summary>
    [Authored]
    private float _transitionDelay = 2;

    private ResultContainer? _currentMechanicResult;
    private Node? _nextTemplate;
    private bool _isSkipRequested;

    /// <summary>The index of the running step; -1 before the first.</summary>
    public int StepIndex { get; private set; } = -1;

    public ICookable? CurrentMechanic { get; private set; }
    public MechanicData? CurrentMechanicData { get; private set; }

    /// <summary>The running step's start transition is over, and its end transition has not begun.</summary>
    public bool IsUncovered { get; private set; }

    private bool IsSkipping => _isSkipRequested || _transitionDelay <= 0;
    private float CurtainSeconds => IsSkipping ? 0 : _transitionDelay / 2;
    private CommonSounds? CommonSounds => _mechanicSoundsContainer.GetMechanicSounds<CommonSounds>(MechanicType.None);

    /// <summary>Finishes the running step at once, and changes to the next without a transition.</summary>
    public void SkipMechanic()
    {
        if (CurrentMechanic is not { HasEnded: false } step)
            return;

        _isSkipRequested = true;
        step.SkipMechanic();
    }

    /// <summary>Answers the last step's result, with the screen covered and that step still loaded.</summary>
    private async Task<ResultContainer> CookStepsAsync(CancellationToken token)
    {
        var step = await PrepareDishAsync(token);
        for (Handover? handover = null; ; )
        {
            StartStep(step, handover);
            var next = Dish.IsItLastMechanic(StepIndex)
                ? null
                : PreloadAsync(Dish.GetMechanicData(StepIndex + 1), token);
            var result = await PlayStepAsync(step.Data, token);
            if (next is null)
                return result;

            step = await next;
            handover = new Handover(result, keeper: Node);
            UnloadStep(keepsSounds: step.Data.Type == CurrentMechanicData!.Type);
        }
    }

    private async Task<PreparedStep> PrepareDishAsync(CancellationToken token)
    {
        await _mechanicSoundsContainer.PreloadMechanicSoundsAsync(MechanicType.None, token);
        var first = await PreloadAsync(Dish.GetMechanicData(0), token);
        await LoadFinalEffectAsync(token);
        _report!.DishStarted(first.Data.Type);
        DishProgressManager.SaveOpenDish(Dish.Type.ToString());
        return first;
    }

    private async Task<PreparedStep> PreloadAsync(MechanicData step, CancellationToken token)
    {
        // A mechanic that fits colliders to its ingredients would trace them as it begins, under the curtain.
        var tracing = step.FitsOutlines
            ? PolygonCollider.TraceAheadAsync(StepIngredients(step).SelectMany(entry => entry.Data.Sprites), token)
            : Task.CompletedTask;
        _nextTemplate = await DataLoader.LoadMechanicDataAsync(step.Type, token);
        var mechanic = Loaded(_nextTemplate?.Get<ICookable>(), $"mechanic prefab for '{step.Type}'", token);
        var background = await _model.PreloadMechanicBgAsync(step, mechanic.ViewType, token);
        await _mechanicSoundsContainer.PreloadMechanicSoundsAsync(step.Type, token);
        await tracing.WasCancelled();
        token.ThrowIfCancellationRequested();
        return new PreparedStep(step, mechanic.View, background);
    }

    private void StartStep(PreparedStep prepared, Handover? handover)
    {
        var (data, template, background) = prepared;
        (StepIndex, CurrentMechanicData) = (StepIndex + 1, data);
        DishProgressManager.SaveDishProgress(Dish.Type, Pack.Type, StepIndex);

        var step = CurrentMechanic = template.Instantiate(Node.Parent).Require<ICookable>();
        DataLoader.Release(template);
        _nextTemplate = null;

        // Before the step begins, since it may end in the very call.
        step.OnEndCooking += result => _currentMechanicResult = result;
        if (Dish.IsItLastMechanic(StepIndex))
            step.SetAsLastInDish();
        step.SetInput(handover is { IsEmpty: false } ? handover.Fill(NewContainer()) : null);
        step.SetResultContainer(NewContainer());
        step.InjectVariables(_currentPack, _currentShape);
        step.InjectBackground(background);
        step.InjectCommonSounds(CommonSounds);
        step.InjectPrefab(_celebrationPrefab);
        step.InjectSessionData(_mechanicSessionData);
        step.InjectToken(DestroyToken);
        step.Init(data, _mechanicSoundsContainer.GetMechanicSounds(data.Type));
        step.BeginToCook(StepIngredients(data));
        _report!.StepStarted(data.Type);
    }

    /// <summary>Uncovers the step, waits for its result, and covers it again.</summary>
    private async Task<ResultContainer> PlayStepAsync(MechanicData step, CancellationToken token)
    {
        var uncovering =
            step.StartTransition?.ExecuteHideAsync(Node, IsSkipping)
            ?? ScreenTransition.Instance.HideBlinds(CurtainSeconds, token);
        _isSkipRequested = false;
        await uncovering;
        IsUncovered = true;
        await Wait.Until(() => _currentMechanicResult is not null, token);
        IsUncovered = false;
        HintsService.Existing?.DisableAllHints();

        await (_wantsFinalEffect ? PresentDishAsync(step, token) : CoverAsync(step, token));
        token.ThrowIfCancellationRequested();
        return _currentMechanicResult!;
    }

    private async Task CoverAsync(MechanicData step, CancellationToken token)
    {
        _report!.StepCompleted(step.Type);
        await (
            step.EndTransition?.ExecuteShowAsync(Node, IsSkipping)
            ?? ScreenTransition.Instance.ShowBlinds(CurtainSeconds, token: token)
        );
        _report.StepFinished(step.Type);
    }

    private void UnloadStep(bool keepsSounds)
    {
        var step = CurrentMechanic!;
        HintsService.Existing?.DisableAllHints();
        step.EndToCook();
        if (!keepsSounds)
            _mechanicSoundsContainer.UnloadMechanicSounds(CurrentMechanicData!.Type);
        _currentMechanicResult?.Destroy();
        step.Destroy();
        (CurrentMechanic, _currentMechanicResult) = (null, null);
    }

    private List<Ingredient> StepIngredients(MechanicData step) =>
        _currentShape.Value == ShapeType.None ? Dish.GetList(step) : Dish.GetList(step, _currentShape.Value);

    private ResultContainer NewContainer() => _resultPrefab.Instantiate(Node.Parent);

    private sealed record PreparedStep(MechanicData Data, Node Template, Sprite? Background);
}
