using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Takes the picture of the pot that the step hands on, in place of all that the result held before.</summary>
public sealed class SoupResultManager : Component
{
    private const string TempContainerName = "{TempContainer}";
    private const int ResultGroups = 2;

    private SoupData _mechanicData = null!;
    private SoupSaucepan _vessel = null!;
    private Node _itemsContainer = null!;
    private ResultContainer? _result;
    private Snapshooter _snapshooter = null!;

    public void Initialize(
        SoupData mechanicData,
        SoupSaucepan vessel,
        Node itemsContainer,
        ResultContainer? result,
        Snapshooter snapshooter
    ) =>
        (_mechanicData, _vessel, _itemsContainer, _result, _snapshooter) = (
            mechanicData,
            vessel,
            itemsContainer,
            result,
            snapshooter
        );

    /// <summary>Only with a picture asked for: what is in the pot, and the soup, become the result's only layer, hidden.</summary>
    public void SaveResult()
    {
        if (!_mechanicData.ResultAsTexture || _result is null)
            return;

        PrepareForSnapshot();
        var texture = _snapshooter.GetSnapshot(_vessel.Node, Vector2.Zero);
        CleanupResultLayers();
        RestoreAfterSnapshot();
        _result.Node.Active = false;
        _result.AddLayer(texture, Vector2.Zero);
    }

    /// <summary>The pieces in the pot, and the soup, go where the picture's camera sees them.</summary>
    public void PrepareForSnapshot()
    {
        foreach (var child in _vessel.Node.Children)
        {
            if (child.Get<SoupItem>() is { IsMovable: false } item)
                item.SetLayer(SoupConstants.s_snapshotLayer);
        }
        if (_mechanicData.MixingSprite is not null && _vessel.Node.Children is [.., var last])
            last.Layer = SoupConstants.s_snapshotLayer;
    }

    /// <summary>The result's earlier layers and ingredients are put away, hidden, out of it.</summary>
    public void CleanupResultLayers()
    {
        var temp = new Node(TempContainerName, Node) { Active = false };
        foreach (var group in _result!.Node.Children.Take(ResultGroups).ToArray())
        {
            for (var index = group.Children.Count - 1; index >= 0; index--)
                group.Children[index].SetParent(temp);
        }
    }

    /// <summary>What lies on the plate goes back to the usual layer.</summary>
    public void RestoreAfterSnapshot()
    {
        foreach (var child in _itemsContainer.Children)
        {
            if (child.Get<SoupItem>() is { IsMovable: false } item)
                item.SetLayer(SoupConstants.s_defaultLayer);
        }
    }
}
