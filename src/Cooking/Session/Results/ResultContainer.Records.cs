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

    public void AddOutputColorType(string colorTypeId) => _outputColorTypeOrder.Add(colorTypeId);

    public void SetOutputColorTypes(IEnumerable<string> colorTypeIds) => _outputColorTypeOrder.ReplaceAll(colorTypeIds);

    public void ClearOutputColorTypes() => _outputColorTypeOrder.Clear();

    /// <summary>Null, with a warning, outside the list.</summary>
    public string? GetOutputColorTypeAt(int index) =>
        IsValid(index, _outputColorTypeOrder.Count, "color type") ? _outputColorTypeOrder[index] : null;

    public void AddDumplingInfo(DumplingInfo info) => _dumplingInfoList.Add(info);

    public void SetDumplingInfo(IEnumerable<DumplingInfo> dumplings) => _dumplingInfoList.ReplaceAll(dumplings);

    public void ClearDumplingInfo() => _dumplingInfoList.Clear();

    /// <inheritdoc cref="GetOutputColorTypeAt"/>
    public DumplingInfo? GetDumplingInfoAt(int index) =>
        IsValid(index, _dumplingInfoList.Count, "dumpling") ? _dumplingInfoList[index] : null;

    /// <summary>Records the node that the next step gets as it is. Another vessel recorded before is destroyed.</summary>
    public void AddCurrentVessel(Node? vessel)
    {
        if (vessel != _currentVessel)
            DestroyCurrentVessel();
        _currentVessel = vessel;
    }

    public Node? GetCurrentVessel() => _currentVessel.IfAlive();

    public void DestroyCurrentVessel()
    {
        GetCurrentVessel()?.Destroy();
        ClearCurrentVessel();
    }

    /// <summary>Forgets the vessel, which stays in the scene.</summary>
    public void ClearCurrentVessel() => _currentVessel = null;

    private static bool IsValid(int index, int count, string what)
    {
        if (index >= 0 && index < count)
            return true;

        Log.Warning($"[ResultContainer] Invalid {what} index: {index}. Returning null.");
        return false;
    }
}
