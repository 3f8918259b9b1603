namespace Tamsel.Cooking.DevTools;

/// <summary>How an authoring tool numbers a row of objects, such as the dots of a traced shape: "Dot-0", "Dot-1"…</summary>
public sealed class Renamer : Component
{
    [Authored]
    private string _baseName = "Dot-";

    [Authored]
    private int _startIndex;

    [Authored]
    private bool _renameChildren = true;

    [Authored]
    private List<Node> _children = [];

    public string BaseName => _baseName;
    public int StartIndex => _startIndex;
    public bool RenameChildren => _renameChildren;
    public IReadOnlyList<Node> Children => _children;
}
