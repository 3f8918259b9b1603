using Svg;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Leaves one part of a drawing's model to be drawn, until restored. Everything beside it moves into a
/// <c>&lt;defs&gt;</c>, where it is not drawn but can still be referred to; the part and the groups around it show even
/// where they are hidden at rest.
/// </summary>
internal sealed class IsolatedPart
{
    private const string Shown = "inline";

    private readonly SvgDocument _document;
    private readonly SvgDefinitionList _others = new();
    private readonly List<SvgElement> _line = [];
    private readonly List<string> _displays = [];
    private readonly List<(SvgElement Group, SvgElement[] Children)> _groups = [];

    public IsolatedPart(SvgDocument document, SvgElement part)
    {
        _document = document;
        for (var element = part; element is not null; element = element.Parent)
            _line.Add(element);

        foreach (var group in _line.Skip(1))
        {
            var children = group.Children.ToArray();
            _groups.Add((group, children));
            foreach (var child in children.Where(child => !_line.Contains(child)))
            {
                group.Children.Remove(child);
                _others.Children.Add(child);
            }
        }
        foreach (var element in _line)
        {
            _displays.Add(element.Display);
            element.Display = Shown;
        }
        document.Children.Insert(0, _others);
    }

    /// <summary>Puts everything back as it was, in its order.</summary>
    public void Restore()
    {
        _document.Children.Remove(_others);
        for (var index = 0; index < _line.Count; index++)
            _line[index].Display = _displays[index];
        foreach (var (group, children) in _groups)
        {
            foreach (var child in children.Where(child => child.Parent == _others))
                _others.Children.Remove(child);
            group.Children.Clear();
            foreach (var child in children)
                group.Children.Add(child);
        }
    }
}
