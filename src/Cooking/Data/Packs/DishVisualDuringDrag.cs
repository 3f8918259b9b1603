namespace Tamsel.Cooking.Data;

/// <summary>What the dish on the table does while some of it is being fed.</summary>
public enum DishVisualDuringDrag
{
    TweenPop = 0,
    HideAndKeep = 1,
    Unchanged = 2,
}
