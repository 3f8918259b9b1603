namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Shows each of its hidden children, for good, once dough has come over it.</summary>
public sealed class BgService : Component
{
    private const float AppearSeconds = 0.4f;

    public void UpdateBg(SpreadMass dough)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var decoration = Node.Children[i];
            if (decoration.Active || !dough.Covers(decoration.XY))
                continue;

            decoration.Active = true;
            decoration.Scale(0, AppearSeconds).From();
        }
    }
}
