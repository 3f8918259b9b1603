namespace Tamsel.Engine.Rigs;

/// <summary>What can be said after <see cref="Rig.Play"/>, even if the animation was unknown and it answered null.</summary>
public static class Playbacks
{
    extension(Playback? playback)
    {
        /// <summary>
        /// Waits until it completes, which answers true, or is replaced. There is no wait for null. It ends as
        /// cancelled if the token is cancelled or the rig destroyed.
        /// </summary>
        public async Task<bool> Until(CancellationToken token)
        {
            await Wait.Until(
                () => playback is null || playback.IsComplete || playback.IsDropped || playback.Rig.IsDestroyed,
                token
            );
            playback?.Rig.DestroyToken.ThrowIfCancellationRequested();
            return playback is { IsComplete: true };
        }

        public Playback? OnComplete(Action action)
        {
            playback?.Completed += action;
            return playback;
        }

        public Playback? OnEvent(string name, Action action)
        {
            playback?.Signalled += signalled =>
            {
                if (signalled == name)
                    action();
            };
            return playback;
        }

        public Playback? AtSpeed(float timeScale)
        {
            playback?.TimeScale = timeScale;
            return playback;
        }
    }
}
