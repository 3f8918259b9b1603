namespace Tamsel.Cooking.Data;

/// <summary>From where a step is seen.</summary>
public enum MechanicViewType
{
    Top = 0,
    Front = 1,
}
