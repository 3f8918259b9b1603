namespace Tamsel.Engine.Scenes;

public static class ComponentCopies
{
    /// <summary>Instantiates the component's node and answers the component's own copy.</summary>
    public static T Instantiate<T>(this T original, Node? parent = null)
        where T : Component
    {
        var node = Copier.Copy(original.Node);
        var copy = node.Components[original.Node.Components.TakeWhile(other => other != original).Count()];
        node.SetParent(parent, keepWorld: false);
        return (T)copy;
    }
}
