namespace Tamsel.Cooking.Hints;

// The step of the movers that make the items themselves swell.
public abstract partial class HintMover<T>
{
    /// <summary>
    /// Scales an item by a factor of the size it has now, and back. Our items rest at sizes of their own, such as the
    /// table's dishes sized to their plates, so a swell is of that size; stopped, the item has its size again at once.
    /// </summary>
    /// <param name="seconds">Of each way.</param>
    protected static async Task SwellAsync(
        Node item,
        float factor,
        float seconds,
        Ease up,
        Ease down,
        CancellationToken token
    )
    {
        var rest = item.LocalScale;
        try
        {
            await item.Scale(rest * factor, seconds).Eased(up).Until(token);
            await item.Scale(rest, seconds).Eased(down).Until(token);
        }
        catch (OperationCanceledException)
        {
            item.IfAlive()?.LocalScale = rest;
            throw;
        }
    }
}
