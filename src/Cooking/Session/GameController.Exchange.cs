namespace Tamsel.Cooking.Session;

// What passes from one step to the next: the ended step's result as plain records, rebuilt as the next one's input.
public sealed partial class GameController
{
    private readonly List<ResultDataItem> _exchangeLayers = [];
    private readonly List<ResultDataItem> _exchangeIngredients = [];
    private Node? _exchangeVessel;
    private readonly List<string> _exchangeColorTypeOrder = [];
    private readonly List<DumplingInfo> _exchangeDumplingInfo = [];

    /// <summary>A result container under the same parent as the steps.</summary>
    public ResultContainer GetNewContainer() => _resultPrefab.Instantiate(Node.Parent);

    /// <summary>Takes the ended step's result in. The container stays with the session until the step is unloaded.</summary>
    internal void ParseResult(ResultContainer? result)
    {
        if (result is null)
            return;

        result.Node.SetParent(Node);
        result.Node.Position = Vector3.Zero;
        _exchangeVessel = result.GetCurrentVessel();
        _exchangeVessel?.SetParent(Node);
        _exchangeLayers.AddRange(result.GetResultLayers());
        _exchangeIngredients.AddRange(result.GetResultIngredients());
        _exchangeColorTypeOrder.AddRange(result.OutputColorTypeOrder);
        _exchangeDumplingInfo.AddRange(result.DumplingInfoList);
        GameControllerLog.ParsedResult(result.DumplingInfoList.Count);
    }

    /// <summary>The next step's input: new pictures where the last result's lay, and its vessel. Null for nothing.</summary>
    internal ResultContainer? GetInput()
    {
        var vessel = _exchangeVessel.IfAlive();
        if (
            (_exchangeLayers, _exchangeIngredients, vessel, _exchangeColorTypeOrder, _exchangeDumplingInfo) is
            ([], [], null, [], [])
        )
            return null;

        var input = GetNewContainer();
        input.AddCurrentVessel(vessel);
        foreach (var layer in _exchangeLayers)
        {
            if (layer.Sprite is not null)
                input.AddLayer(layer.Sprite, layer.Position.XY);
        }
        foreach (var item in _exchangeIngredients)
            input.AddIngredient(item.Sprite, item.Position.XY, item.Rotation, item.Scale);
        foreach (var colorType in _exchangeColorTypeOrder)
            input.AddOutputColorType(colorType);
        foreach (var dumpling in _exchangeDumplingInfo)
            input.AddDumplingInfo(dumpling);
        GameControllerLog.PassingInput(_exchangeColorTypeOrder.Count, _exchangeDumplingInfo.Count);

        ClearExchangeData();
        return input;
    }

    private void ClearExchangeData()
    {
        _exchangeVessel = null;
        _exchangeLayers.Clear();
        _exchangeIngredients.Clear();
        _exchangeColorTypeOrder.Clear();
        _exchangeDumplingInfo.Clear();
    }
}
