namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>Makes nodes bounce up from nothing, one just after the other.</summary>
public sealed class PopInOneByOne : Component
{
    private const float Seconds = 0.35f;

    [Authored]
    private List<Node> _nodes = [];

    [Authored]
    private float _interval = 0.06f;

    /// <summary>In a window, has the pictures of its nodes drawn ahead, for they first show at their smallest.</summary>
    public void ShowAhead()
    {
        if (App.Find<Stage>() is not { } stage)
            return;
        foreach (var node in _nodes)
            node.ForAllInChildren<Renderer>(stage.ShowAhead, includeInactive: true);
    }

    // Not at the start, which comes a frame later: the page would flash up whole first.
    protected override void OnLateUpdate()
    {
        foreach (var (index, node) in _nodes.Index())
            node.Scale(node.LocalScale, Seconds).From(Vector2.Zero).Eased(Ease.OutBack).Delayed(index * _interval);
        Enabled = false;
    }
}
