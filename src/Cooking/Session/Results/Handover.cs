namespace Tamsel.Cooking.Session;

/// <summary>A step's result as plain records, which outlive the step and become the next one's input.</summary>
internal sealed class Handover
{
    private readonly List<ResultDataItem> _layers;
    private readonly List<ResultDataItem> _ingredients;
    private readonly Node? _vessel;
    private readonly string[] _colorTypeOrder;
    private readonly DumplingInfo[] _dumplings;

    /// <param name="keeper">Takes the container and the vessel in, so that they do not go with their step.</param>
    public Handover(ResultContainer result, Node keeper)
    {
        result.Node.SetParent(keeper);
        result.Node.Position = Vector3.Zero;
        _vessel = result.GetCurrentVessel();
        _vessel?.SetParent(keeper);
        (_layers, _ingredients) = (result.GetResultLayers(), result.GetResultIngredients());
        (_colorTypeOrder, _dumplings) = ([.. result.OutputColorTypeOrder], [.. result.DumplingInfoList]);
    }

    public bool IsEmpty => (_layers, _ingredients, _vessel, _colorTypeOrder, _dumplings) is ([], [], null, [], []);

    public ResultContainer Fill(ResultContainer input)
    {
        input.AddCurrentVessel(_vessel);
        foreach (var layer in _layers)
        {
            if (layer.Sprite is not null)
                input.AddLayer(layer.Sprite, layer.Position.XY);
        }
        foreach (var item in _ingredients)
            input.AddIngredient(item.Sprite, item.Position.XY, item.Rotation, item.Scale);
        input.SetOutputColorTypes(_colorTypeOrder);
        input.SetDumplingInfo(_dumplings);
        return input;
    }
}
