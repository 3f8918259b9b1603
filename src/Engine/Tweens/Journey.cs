namespace Tamsel.Engine.Tweens;

/// <summary>Leads a node along a route, which is planned from where the node is when the tween starts.</summary>
internal sealed class Journey(Node node, bool isLocal, float seconds, Func<Vector3, Func<float, Vector3>> plan)
    : Tween(node, seconds)
{
    private Func<float, Vector3> _route = null!;

    private protected override void Begin() => _route = plan(isLocal ? node.LocalPosition : node.Position);

    private protected override void Show(float progress)
    {
        var place = _route(Shaped(progress));
        if (isLocal)
            node.LocalPosition = place;
        else
            node.Position = place;
    }
}
