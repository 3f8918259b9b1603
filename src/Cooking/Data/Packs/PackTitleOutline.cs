/*
 * Ties three title colours to one PackType; a colour left out is white, a type left out None.
 */
namespace Tamsel.Cooking.Data;

/// <summary>The colours of a restaurant's title.</summary>
public sealed class PackTitleOutline : DataAsset
{
    public PackType PackType { get; init; }
    public Color OutlineColor { get; init; } = Color.White;
    public Color VertexColor { get; init; } = Color.White;
    public Color GradientColor { get; init; } = Color.White;
}
