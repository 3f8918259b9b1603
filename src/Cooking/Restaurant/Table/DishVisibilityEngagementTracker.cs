using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Saves a new dish as engaged once all of it has been in view, so that it is not new on the next visit.</summary>
public sealed class DishVisibilityEngagementTracker : Component
{
    private const int EngagedStep = 1;

    private TableDish _dish = null!;

    protected override void OnStart()
    {
        _dish = Node.Require<TableDish>();
        Log.Info($"[DishVisibilityEngagementTracker] Tracking visibility for new dish: {_dish.Type}");
    }

    protected override void OnUpdate()
    {
        var (area, view) = (Node.UiRect.WorldArea, Camera.Main.View);
        if (area.Min.X < view.Min.X || area.Max.X > view.Max.X)
            return;

        var pack = ControllerProgressData.GetInstance().GetCurrentPackType();
        DishProgressManager.SaveDishProgress(_dish.Type, pack, EngagedStep);
        Log.Info($"[DishVisibilityEngagementTracker] Dish marked as engaged: {_dish.Type}");
        Enabled = false;
    }
}
