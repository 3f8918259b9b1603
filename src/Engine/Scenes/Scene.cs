namespace Tamsel.Engine.Scenes;

/// <summary>Nodes that were loaded together and are destroyed together.</summary>
public sealed class Scene
{
    internal Scene(string name, Node top) => (Name, Top) = (name, top);

    public string Name { get; }
    public IReadOnlyList<Node> Roots => Top.Children;

    internal Node Top { get; }

    internal void Wake() => Top.BecomeTopOf(this);
}
