namespace Tamsel.Cooking.Data;

/// <summary>The node layers that the game gives a meaning.</summary>
public enum LogicLayer
{
    Default = 0,
    Snapshots = 6,
    Triggers = 7,
    HintSensitive = 8,
    HintIgnore = 9,
}
