namespace Tamsel.Toolkit.Languages;

/// <summary>A term's text in one language.</summary>
/// <param name="IsInVisualOrder">It is stored as it shows from left to right; see <see cref="Label.IsInVisualOrder"/>.</param>
public readonly record struct Translation(string Text, bool IsInVisualOrder = false)
{
    public void ShowOn(Label label) => (label.Text, label.IsInVisualOrder) = (Text, IsInVisualOrder);
}
