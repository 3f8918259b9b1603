namespace Tamsel.Cooking.Data;

/// <summary>A template for one class of device.</summary>
[Shorthand(nameof(Prefab))]
public sealed class ObjectEventSettings : IBaseEventSettings
{
    public bool IsThematic { get; init; }
    public DeviceType DeviceType { get; init; }
    public Node? Prefab { get; init; }

    /// <summary>The first row for that class, or else the first for no class. The theme plays no part.</summary>
    public static ObjectEventSettings? GetSettingsByPack(
        IReadOnlyList<ObjectEventSettings> rows,
        DeviceType deviceType
    ) =>
        rows.FirstOrDefault(row => row.DeviceType == deviceType)
        ?? rows.FirstOrDefault(row => row.DeviceType == DeviceType.None);
}
