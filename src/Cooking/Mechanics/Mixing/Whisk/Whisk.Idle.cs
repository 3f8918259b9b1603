/*
 * Runs two polling loops, one for the shake and one for the hint, which ActivateAsync starts
 * together and Stop ends through one shared token. Each loop measures from its own timestamp, so a
 * shake does not put off the hint. Holding, moving and releasing renew both stamps, and while
 * _isUserInteracting is true neither loop begins anything.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

// Left alone, it shakes every few seconds and shows which way to stir every few more.
public sealed partial class Whisk
{
    private const float PollSeconds = 0.5f;
    private const float HintRepeatPause = 3;

    private async Task InactivityMonitor(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (!_isUserInteracting && Time.Now - _lastInteractionTime > _shakeInterval)
            {
                await ShakeWithInterval(token);
                _lastInteractionTime = Time.Now;
            }
            if (await Wait.Seconds(PollSeconds, token).WasCancelled())
                return;
        }
    }

    private async Task ShakeWithInterval(CancellationToken token)
    {
        // The interval has already passed on entry, so the first shake comes at once; more follow
        // until someone takes hold or the token is cancelled.
        while (!token.IsCancellationRequested && !_isUserInteracting)
        {
            if (Time.Now - _lastInteractionTime > _shakeInterval)
            {
                await Shake();
                _lastInteractionTime = Time.Now;
            }
            if (await Wait.Seconds(_shakeDuration, token).WasCancelled())
                return;
        }
    }

    /// <summary>Trembles where it lies for its whole duration, whatever happens meanwhile.</summary>
    private async Task Shake()
    {
        var (elapsed, z) = (0f, Node.LocalPosition.Z);
        _lastPosition = Node.XY;
        _mixerShakeSound.Play(this);
        while (elapsed < _shakeDuration)
        {
            var offset = new Vector2(Chance.Between(-1f, 1), Chance.Between(-1f, 1)) * _shakeMagnitude;
            // Measured from _lastPosition and not from the frame before, so the tremble does not
            // wander; OnHold and OnMove write that field too.
            Node.LocalPosition = new Vector3(_lastPosition + offset, z);
            elapsed += Time.Delta;
            await Wait.Frame();
        }
        Node.LocalPosition = new Vector3(_lastPosition, z);
    }

    private async Task UserInteractionMonitor(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            // The stamp is set 3 seconds ahead: with an interval of 8, a hint shown at second 20
            // returns only after second 31.
            if (!_isUserInteracting && Time.Now - _lastInteractionTime2 > _directionalHintInterval)
                (_directionalHint.Active, _lastInteractionTime2) = (true, Time.Now + HintRepeatPause);
            if (await Wait.Seconds(PollSeconds, token).WasCancelled())
                return;
        }
    }
}
