/*
 * Keeps the current stage and turns each stage change or button press into orders for the lid,
 * button, progress, steam and hint controllers. It subscribes to nothing itself, so its callers
 * drive it: StartStage1, then TransitionToStage2, then HandleButtonPress to start the cooking,
 * then HandleCookingFinished. Stage changes are announced through events, while the start and end
 * of cooking also go to the two callbacks passed in.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The steamer's two stages: the lid goes on, then the power button starts the cooking, which runs until the bar is
/// full. A press before the lid is on only lights the button for a moment.
/// </summary>
public sealed class SteamerCookingStateMachine(
    ISteamerLidController lidController,
    ISteamerButtonController buttonController,
    ISteamerProgressController progressController,
    ISteamerVFXController vfxController,
    ISteamerHintController hintController,
    SteamerMechanicData? data,
    Action onCookingStarted,
    Action onCookingFinished
)
{
    private const float DefaultStoveTestSeconds = 1;

    public enum SteamerStage
    {
        None = 0,
        Stage1_LidPlacement = 1,
        Stage2_Cooking = 2,
        Completed = 3,
    }

    public event Action OnStage1Started = delegate { };
    public event Action OnStage2Started = delegate { };
    public event Action OnCookingComplete = delegate { };
    public event Action<SteamerStage> OnStageChanged = delegate { };

    public SteamerStage CurrentStage { get; private set; } = SteamerStage.None;

    /// <summary>From the press that starts it until the bar runs out.</summary>
    public bool IsCooking { get; private set; }

    public void StartStage1()
    {
        // The stage is set before the events are raised, so a handler that reads CurrentStage
        // already sees the new one.
        CurrentStage = SteamerStage.Stage1_LidPlacement;
        SteamerLog.Stage1Started();
        OnStage1Started();
        OnStageChanged(CurrentStage);
    }

    public void TransitionToStage2()
    {
        // Only stage 1 leads here, so a repeated call, or one made before StartStage1, is logged
        // and changes nothing.
        if (CurrentStage != SteamerStage.Stage1_LidPlacement)
        {
            SteamerLog.CannotEnterStage2(CurrentStage);
            return;
        }

        CurrentStage = SteamerStage.Stage2_Cooking;
        SteamerLog.Stage2Started();
        OnStage2Started();
        OnStageChanged(CurrentStage);
    }

    public void HandleButtonPress()
    {
        switch (CurrentStage)
        {
            // The first press in stage 2 starts the cooking; while IsCooking is true, further
            // presses fall through to the empty case below.
            case SteamerStage.Stage2_Cooking when !IsCooking:
                StartCooking();
                break;
            case SteamerStage.Stage2_Cooking:
                break;
            case SteamerStage.Stage1_LidPlacement:
                HandleStage1ButtonPress();
                break;
            default:
                SteamerLog.ButtonPressIgnored(CurrentStage);
                break;
        }
    }

    /// <summary>
    /// The stage is not checked here, so call it only once the cooking has run out.
    /// </summary>
    public void HandleCookingFinished()
    {
        IsCooking = false;
        CurrentStage = SteamerStage.Completed;
        SteamerLog.CookingFinished();
        lidController.StopCookingAnimations();
        progressController.FadeOut();
        buttonController.SetVisualState(false);
        // Must follow SetVisualState(false), which makes the button pressable again as it turns it
        // off.
        buttonController.Disable();
        vfxController.HideLidSteam();
        OnCookingComplete();
        OnStageChanged(CurrentStage);
        onCookingFinished();
    }

    /// <summary>
    /// Resets only the stage and the flag; the controllers have their own Cleanup.
    /// </summary>
    public void Cleanup()
    {
        (CurrentStage, IsCooking) = (SteamerStage.None, false);
        SteamerLog.StateMachineCleanedUp();
    }

    /// <summary>The stove test: the button lights up for a moment, and nothing else happens.</summary>
    private void HandleStage1ButtonPress()
    {
        SteamerLog.StoveTest();
        buttonController.TestActivation(data?.StoveTestDuration ?? DefaultStoveTestSeconds, null);
    }

    private void StartCooking()
    {
        // Set before anything else, so that a press arriving during the steps below cannot start
        // the cooking twice.
        IsCooking = true;
        SteamerLog.CookingStarted();
        hintController.DisableAllHints();
        buttonController.SetVisualState(true);
        // The steam needs both a template and a lid to sit on; without either, the cooking starts
        // all the same.
        if (data?.SteamVFXTemplate is { } steam && lidController.LidObject is { } lid)
            vfxController.ShowLidSteam(steam, lid, data.LidSteamAnimation);
        lidController.StartCookingAnimations();
        progressController.Show();
        onCookingStarted();
    }
}
