/*
 * Receiver climbs from a node to the nearest one with a running handler that takes the gesture.
 * Tell then calls the running handlers on that one node, without climbing.
 */
namespace Tamsel.Engine.UI;

/// <summary>Finds and calls the handlers on nodes.</summary>
internal static class Handlers
{
    /// <summary>The nearest node at or above <paramref name="node"/> that takes a gesture.</summary>
    public static Node? Receiver<T>(Node? node, Gesture gesture)
        where T : IPointerHandler
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T handler and Component { IsRunning: true } && handler.Takes(gesture))
                    return node;
            }
        }
        return null;
    }

    public static void Tell<T>(Node? node, Pointer pointer, Action<T, Pointer> message)
        where T : IPointerHandler
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            // Takes is not asked again here, so a handler that declined the gesture still hears of
            // it if another on its node took it.
            if (node.Components[i] is T handler and Component { IsRunning: true })
                Guard.Run((handler, pointer, message), static call => call.message(call.handler, call.pointer));
        }
    }
}
