using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The wrapped form hints by itself: the tap's hint animation plays once on a track above its idle. Played by the
/// step's hint controller, never by the hint service, so the hand takes no part.
/// </summary>
public sealed class TapToOpenSkeletonHint : IHintMover
{
    public const int HintTrack = 1;

    private readonly Rig _skeleton;
    private readonly Func<string?> _getAnimationName;

    public TapToOpenSkeletonHint(Rig skeleton, Func<string?> getAnimationName)
    {
        _skeleton = skeleton;
        _getAnimationName = getAnimationName;
    }

    public bool IsDismissible => true;

    public void InjectHintSettings(HintSettings settings, MechanicType mechType) { }

    /// <summary>Ends when the animation completes; a stop clears its track at once and ends as cancelled.</summary>
    public async Task Show(HintCursorViewBase? cursor, CancellationToken token)
    {
        if (!_skeleton.IsAlive())
            return;

        var name = _getAnimationName();
        if (string.IsNullOrEmpty(name))
        {
            TapToOpenLog.EmptyHintAnimationName();
            return;
        }
        if (!_skeleton.Has(name))
        {
            TapToOpenLog.UnknownHintAnimation(name);
            return;
        }

        var completion = new TaskCompletionSource();
        var entry = _skeleton.Play(name, loop: false, HintTrack, mix: 0)!;
        void Complete() => completion.TrySetResult();
        entry.Completed += Complete;
        using var stop = token.Register(() =>
        {
            entry.Completed -= Complete;
            ClearTrack();
            completion.TrySetCanceled(token);
        });
        try
        {
            await completion.Task;
            ClearTrack();
            TapToOpenLog.HintAnimationCompleted(name);
        }
        catch (OperationCanceledException)
        {
            TapToOpenLog.HintAnimationCancelled(name);
            throw;
        }
    }

    private void ClearTrack()
    {
        if (_skeleton.IsAlive())
            _skeleton.Stop(HintTrack, mix: 0);
    }
}
