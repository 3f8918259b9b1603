namespace Tamsel.Cooking.Data;

/// <summary>A step that says itself from where it is seen, instead of leaving that to its template.</summary>
public abstract class ViewTypedMechanicData(MechanicType type) : MechanicData(type)
{
    public MechanicViewType ViewType { get; init; }
}
