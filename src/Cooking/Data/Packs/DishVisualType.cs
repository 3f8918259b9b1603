namespace Tamsel.Cooking.Data;

/// <summary>From where a restaurant shows its dishes.</summary>
public enum DishVisualType
{
    TopDown = 0,
    Front = 1,
}
