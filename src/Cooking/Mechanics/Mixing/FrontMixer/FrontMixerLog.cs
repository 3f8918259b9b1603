/*
 * Turns moments of the front mixer step into log lines, so that wording and level are kept in one
 * place. The methods hold no state and decide nothing: the caller picks the moment, and
 * FrontMixerView asks its LogTransitions setting before most of its calls. Warnings tell of a
 * missing picture or bar or of too few stages, and errors carry only the exception's message.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the front mixer step writes to the log.</summary>
internal static class FrontMixerLog
{
    /// <summary>
    /// The count includes the entry for the input picture even when that entry is null.
    /// HasFinalCanvas is read from the step's data, so it can be true although no final sprite was
    /// found.
    /// </summary>
    public static void StagesCreated(int count, FrontMixerData data) =>
        Log.Debug(
            $"[FrontMixerUIFactory] Created {count} stage sprites (InputCanvas null: {data.InputCanvas is null}, HasFinalCanvas: {data.FinalCanvas is not null})"
        );

    /// <summary>
    /// The caller goes on with the short list after this warning.
    /// </summary>
    public static void TooFewStages(int count) =>
        Log.Warning($"Only {count} stages created, minimum is {FrontMixerConstants.s_minimumStages}");

    /// <summary>
    /// CreateStageSprites swallows the exception after this line, so this is the only trace that it
    /// leaves there.
    /// </summary>
    public static void StagesFailed(Exception error) => Log.Error($"Error creating stage sprites: {error.Message}");

    public static void BarInManualMode() => Log.Debug("[FrontMixer] TimeProgressBar initialized in manual mode");

    public static void MixingAnimationStarted() => Log.Debug("[FrontMixer] Mixing animation started");

    public static void MixingStarted() => Log.Info("[FrontMixer] Started mixing state");

    /// <summary>
    /// An empty list is written as a count of 0 with nothing after the colon.
    /// </summary>
    public static void ColorOrdersPreserved(IReadOnlyList<string> ids) =>
        Log.Debug($"[FrontMixer] Preserving {ids.Count} color orders: {string.Join(", ", ids)}");

    public static void DumplingInfosPreserved(int count) =>
        Log.Debug($"[FrontMixer] Preserving {count} dumpling infos");

    public static void FinalCanvasApplied() => Log.Debug("[FrontMixer] Applying final canvas transition");

    public static void IceBowlLeftAfterFinishing() =>
        Log.Debug("[FrontMixer] Cleared IceCubeBowl reference from ResultContainer after finishing.");

    public static void IceBowlLeftAfterSkipping() =>
        Log.Debug("[FrontMixer] Cleared IceCubeBowl reference from ResultContainer after skipping.");

    public static void ValidTouch() => Log.Debug("OnPointerDown - Valid touch detected");

    /// <summary>
    /// Written only when a press catches the mixer while it is still flying back.
    /// </summary>
    public static void ReturnCancelled() => Log.Debug("Canceling active return tween");

    public static void ValidRelease() => Log.Debug("OnPointerUp - Valid release");

    /// <summary>
    /// Written before StartMixing does its work, and StirringBegan after it, so a first line
    /// without the second points to a failure in between.
    /// </summary>
    public static void StirringBegins() => Log.Debug("StartMixing");

    public static void StirringBegan() => Log.Debug("Started mixing");

    public static void StirringEnds() => Log.Debug("StopMixing");

    public static void StirringEnded(string animation) => Log.Debug($"Stopped mixing, using animation: {animation}");

    /// <summary>
    /// Written as soon as the rise out of the mixture is started; the final animation plays only
    /// when that rise is complete.
    /// </summary>
    public static void MixingSequenceComplete() =>
        Log.Info("Mixing sequence complete - transitioning to final animation");

    public static void ViewSubscribed() => Log.Debug("[FrontMixerView] Initialized and subscribed to progress updates");

    public static void ViewUnsubscribed() =>
        Log.Debug("[FrontMixerView] Cleaned up and unsubscribed from progress updates");

    public static void ProgressIgnored(MixingState state) =>
        Log.Debug($"[FrontMixerView] Ignoring progress update - not actively mixing. State: {state}");

    public static void ProgressShown(float progress) =>
        Log.Debug($"[FrontMixerView] Handling progress update: {progress:F3}");

    /// <summary>
    /// CreateVessel throws the same exception on after this line.
    /// </summary>
    public static void VesselFailed(Exception error) => Log.Error($"Error creating vessel: {error.Message}");

    public static void InputFromResult() =>
        Log.Debug("[FrontMixerUIFactory] Using input from result mode (InputCanvas is null)");

    public static void DoughCopied() =>
        Log.Debug("[FrontMixerUIFactory] Copied dough sprite to inputRenderer and disabled vessel's dough");

    public static void ViewCreated() => Log.Debug("[FrontMixer] Visual controller created and initialized");

    public static void VisualStateInitialized() => Log.Debug("[FrontMixerView] Initialized visual state");

    /// <summary>
    /// Goes by index 3 alone, whichever pictures the earlier places hold.
    /// </summary>
    public static void NoFinalStage() =>
        Log.Warning("[FrontMixerView] Final stage sprite (index 3) is null, skipping final transition");

    public static void FinalTransitionApplied() =>
        Log.Debug("[FrontMixerView] Applying final transition to FinalCanvas");

    public static void FinalTransitionCompleted() => Log.Debug("[FrontMixerView] Final transition completed");

    public static void TransitionUpdated(float progress) =>
        Log.Debug($"[FrontMixerView] Updating visual transition. Progress: {progress:F3}");

    public static void NoFirstStage() => Log.Warning("[FrontMixerView] Stage 1 sprite is null!");

    /// <summary>
    /// Concerns the output picture at index 2, although the message calls it final; NoFinalStage is
    /// the one for index 3.
    /// </summary>
    public static void NoOutputStage() => Log.Warning("[FrontMixerView] Final stage sprite is null!");

    /// <summary>
    /// Here t runs from 0 to 1 over the first half of the stirring: at progress 0.25 it is 0.50,
    /// and both alphas are written as 0.50.
    /// </summary>
    public static void InputToFirstStage(float t) =>
        Log.Debug($"[FrontMixerView] Input->Stage1: Progress={t:F2}, InputAlpha={1 - t:F2}, Stage1Alpha={t:F2}");

    /// <summary>
    /// Here t starts again from 0 at the halfway point: at progress 0.9 it is 0.80, giving
    /// Stage1Alpha 0.20 and FinalAlpha 0.80.
    /// </summary>
    public static void FirstStageToOutput(float t) =>
        Log.Debug($"[FrontMixerView] Stage1->Final: Progress={t:F2}, Stage1Alpha={1 - t:F2}, FinalAlpha={t:F2}");

    public static void NoBar() => Log.Warning("[FrontMixer] TimeProgressBar is null during setup!");

    public static void HintsCreated() => Log.Debug("[FrontMixer] Hint system created");

    public static void HintsFailed(Exception error) => Log.Error($"Error creating hint system: {error.Message}");

    /// <summary>
    /// Written for a press anywhere, before the handler checks whether it landed on the mixer; the
    /// position is in world units.
    /// </summary>
    public static void HoldEvent(int pointerId, Vector2 position) =>
        Log.Debug($"[FrontMixerInputHandler] Hold event: {pointerId} at {position}");

    public static void QueuedActionFailed(Exception error) =>
        Log.Error("Error executing queued action: " + error.Message);
}
