namespace Tamsel.Cooking.Restaurant;

/// <summary>A dish that is a rig: it answers the finger that lifts it, and pours or tips itself at a mouth.</summary>
public sealed class TableDishAnimated : TableDish
{
    private const string _actionAnimation = "action";
    private const string _tapAnimation = "tap";

    public Task PlayActionAnimation() => WaitOutAsync(SkeletalGraphic.Play(_actionAnimation));

    public Task TapAnimation() => WaitOutAsync(SkeletalGraphic.PlayOver(_tapAnimation));

    public float GetActionAnimationDuration() => SkeletalGraphic.Data?.FindAnimation(_actionAnimation)?.Duration ?? 0;

    private async Task WaitOutAsync(Tamsel.Engine.Rigs.Playback? playback)
    {
        var duration = playback?.Duration ?? 0;
        Log.Debug($"trackEntry.Animation.Duration: {duration}");
        await Wait.Seconds(duration, DestroyToken).WasCancelled();
    }
}
