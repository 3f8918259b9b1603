namespace Tamsel.Cooking.Data;

/// <summary>How much a device can draw.</summary>
public enum DeviceType
{
    None = 0,
    Normal = 1,
    Weak = 2,
}
