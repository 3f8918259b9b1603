using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The child pulls a mixer down into a vessel, seen from the front, and holds it there until the bar is full. The input
/// is handed on as it came, and its vessel with the mixture in it.
/// </summary>
public sealed partial class FrontMixer : GameMechanic<FrontMixerData, FrontMixerSounds>
{
    private const int Grinds = 3;
    private const float BarEntrySpeed = 15;
    private const float BarExitSpeed = 25;

    /// <summary>Where the hint lets go of the machine.</summary>
    [Authored]
    private Node _slotContainer = null!;

    [Authored]
    private TimeProgressBar _timeProgressBar = null!;

    [Authored]
    private ParticleEmitter _wellDone = null!;

    /// <summary>Of the fade to the final picture.</summary>
    [Authored]
    private float _transitionDuration = 0.3f;

    private List<Ingredient> _ingredients = [];
    private FrontMixerView? _view;
    private int _grindsDone;

    [Authored]
    public MixerMachine MixerMachine { get; private set; } = null!;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (!MixerMachine.CanReachLiquid(Data))
        {
            GiveUp("The beaters cannot reach the liquid.");
            return;
        }

        if (TakeVessel() is not { } vessel)
        {
            GiveUp("No vessel available: FrontMixerData.Vessel is null and input vessel is null.");
            return;
        }

        (_ingredients, _vessel, vessel.Node.Active) = (ingredients, vessel, true);
        _view = new FrontMixerView(Data, vessel, Input, ingredients.FirstOrDefault()?.InitialPosition ?? default);
        SetUpVessel();
        AdoptInput();
        SetUpMachine();
        BringBarIn();
        CreateHint();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        if (HasEnded)
            return;

        IsSkipping = true;
        _view?.Complete();
        _vessel.PauseAnimation();
        _vessel.Node.CompleteTweens();
        if (Data.IsVesselHideAnimated)
            _vessel.Node.LocalPosition = BelowScreen;
        LeaveIceBowlBehind();
        InvokeEnding();
    }

    private void SetUpMachine()
    {
        MixerMachine.Initialize(Data, Sounds, PackVar.Value?.Type ?? PackType.None);
        MixerMachine.Paint(SplashColors());
        MixerMachine.OnAnimationStart += _vessel.PlayActionMixingAnimation;
        MixerMachine.OnAnimationStop += _vessel.PlayIdleMixingAnimation;
        MixerMachine.OnMixingProgress += OnMixingProgress;
        new TargetController(InputController, MixerMachine).Enable();
    }

    private List<Color> SplashColors() =>
        _vessel is SkeletonFillVessel { Colors.Count: > 0 } cauldron ? cauldron.Colors
        : _ingredients.Find(entry => entry.Quantity == 0) is { } paint
            ?
            [
                paint.FirstColor,
                paint.SecondColor,
                paint.ThirdColor,
                paint.FourthColor,
                paint.FifthColor,
                paint.SixthColor,
            ]
        : [];

    private void BringBarIn()
    {
        var bar = _timeProgressBar.Node;
        var place = bar.LocalPosition;
        _timeProgressBar.InitManualMode(isGreenByDefault: false);
        bar.LocalPosition = StaticTools.GetOffScreenPosition(bar, ScreenSide.Left);
        StaticTools.MoveToDestinationAsync(bar, place, Ease.InSine, BarEntrySpeed, token: Token).Forget();
    }

    private void CreateHint()
    {
        _slotContainer.XY = MixerMachine.Destination + Vector2.UnitY * MixerMachine.GripHeight;
        var ends = new ExpandedHintData(Hint.Items(MixerMachine.Node), Hint.Items(_slotContainer));
        OfferHints(new FrontMixerCustomHint(ends, gripHeight: MixerMachine.GripHeight));
    }

    private void OnMixingProgress(float progress)
    {
        if (HasEnded)
            return;

        if (!_timeProgressBar.IsActive)
            _timeProgressBar.Activate();
        _timeProgressBar.SetProgress(progress);
        _view?.Show(progress);
        for (; _grindsDone < Math.Min(Grinds, (int)(progress * (Grinds + 1))); _grindsDone++)
            _vessel.GrindIngredient(_ingredients);
        if (progress >= 1)
            FinishAsync().Forget();
    }

    private async Task FinishAsync()
    {
        Hints.DisableAllHints();
        await MixerMachine.ReturnAsync(Token);
        var bar = _timeProgressBar.Node;
        var outside = StaticTools.GetOffScreenPosition(bar, ScreenSide.Left);
        StaticTools.MoveToDestinationAsync(bar, outside, Ease.OutSine, BarExitSpeed, token: Token).Forget();
        await MixerMachine.VanishAsync(Token);
        if (HasEnded)
            return;

        _vessel.PauseAnimation();
        await _view!.ApplyFinalTransitionAsync(_transitionDuration, Token);
        Common.AllFinishSound.Play(this);
        _wellDone.Spawn(_vessel.Node.Position);
        await MoveOutOfScreenAsync();
        LeaveIceBowlBehind();
        EndAfterDelay();
    }
}
