namespace Tamsel.Cooking.Session;

// What a result holds besides its pictures.
public sealed partial class ResultContainer
{
    private readonly List<string> _outputColorTypeOrder = [];
    private readonly List<DumplingInfo> _dumplingInfoList = [];
    private Node? _currentVessel;

    /// <summary>The ids of colour types, in the order in which the step made them.</summary>
    public IReadOnlyList<string> OutputColorTypeOrder => _outputColorTypeOrder;

    public IReadOnlyList<DumplingInfo> DumplingInfoList => _dumplingInfoList;

    /// <summary>A copy under another node, with its lists; a vessel of its own is copied with it, another is shared.</summary>
    public ResultContainer CopyInto(Node parent)
    {
        var copy = Node.Instantiate(parent).Require<ResultContainer>();
        copy._outputColorTypeOrder.AddRange(_outputColorTypeOrder);
        copy._dumplingInfoList.AddRange(_dumplingInfoList);
        copy._currentVessel =
            _currentVessel.IfAlive() is { } vessel && vessel.IsWithin(Node)
                ? CounterpartIn(copy.Node, vessel)
                : _currentVessel;
        return copy;
    }

    private Node CounterpartIn(Node copy, Node original) =>
        original == Node ? copy : CounterpartIn(copy, original.Parent!).Children[original.SiblingIndex];

    public void AddOutputColorType(string colorTypeId)
    {
        _outputColorTypeOrder.Add(colorTypeId);
        Log.Debug($"[ResultContainer] Added output color type: {colorTypeId}. Total: {_outputColorTypeOrder.Count}");
    }

    /// <summary>Clears the order and adds these ids in theirs; they may be the order itself.</summary>
    public void SetOutputColorTypes(IEnumerable<string> colorTypeIds)
    {
        string[] ids = [.. colorTypeIds];
        ClearOutputColorTypes();
        foreach (var id in ids)
            AddOutputColorType(id);
    }

    public void ClearOutputColorTypes()
    {
        _outputColorTypeOrder.Clear();
        Log.Debug("[ResultContainer] Output color types cleared");
    }

    /// <summary>Null, with a warning, outside the list.</summary>
    public string? GetOutputColorTypeAt(int index)
    {
        if (index >= 0 && index < _outputColorTypeOrder.Count)
            return _outputColorTypeOrder[index];

        Log.Warning($"[ResultContainer] Invalid color type index: {index}. Returning null.");
        return null;
    }

    public void AddDumplingInfo(DumplingInfo info)
    {
        _dumplingInfoList.Add(info);
        Log.Debug($"[ResultContainer] Added dumpling info: {info}. Total: {_dumplingInfoList.Count}");
    }

    /// <inheritdoc cref="SetOutputColorTypes"/>
    public void SetDumplingInfo(IEnumerable<DumplingInfo> dumplings)
    {
        DumplingInfo[] infos = [.. dumplings];
        ClearDumplingInfo();
        foreach (var info in infos)
            AddDumplingInfo(info);
    }

    public void ClearDumplingInfo()
    {
        _dumplingInfoList.Clear();
        Log.Debug("[ResultContainer] Dumpling info cleared");
    }

    /// <inheritdoc cref="GetOutputColorTypeAt"/>
    public DumplingInfo? GetDumplingInfoAt(int index)
    {
        if (index >= 0 && index < _dumplingInfoList.Count)
            return _dumplingInfoList[index];

        Log.Warning($"[ResultContainer] Invalid dumpling index: {index}. Returning null.");
        return null;
    }

    /// <summary>
    /// Records the node that the next step gets as it is. Another vessel recorded before is destroyed; the same one
    /// recorded again stays.
    /// </summary>
    public void AddCurrentVessel(Node? currentVessel)
    {
        if (_currentVessel.IfAlive() is { } old && old != currentVessel)
        {
            Log.Debug("Current vessel already set, replacing it.");
            old.Destroy();
            Log.Debug("AddCurrentVessel: " + currentVessel?.Name);
        }
        _currentVessel = currentVessel;
    }

    public Node? GetCurrentVessel()
    {
        if (_currentVessel.IfAlive() is { } vessel)
            return vessel;

        Log.Debug("Current vessel is not set, returning null.");
        return null;
    }

    public void DestroyCurrentVessel()
    {
        if (_currentVessel.IfAlive() is not { } vessel)
            return;

        Log.Debug("DestroyCurrentVessel: " + vessel.Name);
        vessel.Destroy();
        _currentVessel = null;
    }

    /// <summary>Forgets the vessel, which stays in the scene.</summary>
    public void ClearCurrentVessel()
    {
        if (_currentVessel is null)
            return;

        Log.Debug("ClearCurrentVessel: clearing reference without destroying");
        _currentVessel = null;
    }
}
