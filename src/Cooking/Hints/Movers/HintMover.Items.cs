using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Hints;

// The steps of movers that animate the items themselves.
public abstract partial class HintMover<TData>
{
    /// <summary>Keeps a pulse from competing with the hand. The caller plays it again.</summary>
    protected Pulse? StopFirstSubjectsPulse()
    {
        var pulse = Data.Subjects is [var first, ..] ? first.Node.Get<Pulse>() : null;
        pulse?.Stop();
        return pulse;
    }

    /// <summary>Scales a node to a multiple of its size and back. If stopped, it has its size again at once.</summary>
    /// <param name="seconds">Of each way.</param>
    protected async Task SwellAsync(Node node, float factor, float seconds, Ease up, Ease down, CancellationToken token)
    {
        var rest = node.LocalScale;
        await RestoringAsync(Swell, () => node.LocalScale = rest, token);

        async Task Swell()
        {
            await node.Scale(rest * factor, seconds).Eased(up).Until(token);
            await node.Scale(rest, seconds).Eased(down).Until(token);
        }
    }

    /// <summary>
    /// Runs one movement of an item, and puts the item back if the token stops it. Unlike <see cref="AtEnd"/> it has no
    /// say once the movement is over, when the child may have moved the item.
    /// </summary>
    protected static async Task RestoringAsync(Func<Task> movement, Action restore, CancellationToken token)
    {
        var pending = new Stack<Action>([restore]);
        using var onCancel = token.Register(() => RunAll(pending));
        try
        {
            await movement();
        }
        finally
        {
            if (token.IsCancellationRequested)
                RunAll(pending);
        }
    }
}
