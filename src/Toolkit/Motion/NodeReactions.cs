namespace Tamsel.Toolkit.Motion;

/// <summary>Ready-made ways for a node to answer a touch.</summary>
public static class NodeReactions
{
    extension(Node node)
    {
        /// <summary>Rocks to one side, to the other and back, in four durations, on top of any other turning.</summary>
        public async Task DoShake(float rotation, float duration, CancellationToken token = default)
        {
            await node.RotateBy(-rotation, duration).Eased(Ease.Linear).Until(token);
            await node.RotateBy(2 * rotation, 2 * duration).Eased(Ease.Linear).Until(token);
            await node.RotateBy(-rotation, duration).Eased(Ease.Linear).Until(token);
        }

        /// <summary>Swells and turns. The task ends as it begins to shrink again; the turn stays.</summary>
        public async Task DoReflection(float originalScale, float addScale, float rotation, float duration)
        {
            node.KillTweens();
            _ = node.Rotate(rotation, duration);
            if (await node.Scale(originalScale + addScale, duration).QuietlyUntil(node.DestroyToken))
                _ = node.Scale(originalScale, duration);
        }
    }
}
