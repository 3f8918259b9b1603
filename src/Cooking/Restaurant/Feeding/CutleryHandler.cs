using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Puts a lifted dish on the cutlery of its feeding mode, one dish at a time.</summary>
public sealed class CutleryHandler : Component
{
    private const float FadeSeconds = 0.3f;

    [Authored]
    private List<FeedingModeProfile> _profiles = [];

    /// <summary>What carries the dish, from attaching until <see cref="Detach"/>.</summary>
    public CutleryView? ActiveView { get; private set; }

    public FeedingModeProfile GetProfile(FeedingMode mode) => _profiles.Find(profile => profile.Mode == mode) ?? new();

    /// <param name="scale">0 leaves it to the cutlery.</param>
    /// <returns>False if the mode has no cutlery.</returns>
    public bool TryAttach(TableDish dish, FeedingMode mode, float scale)
    {
        if (GetProfile(mode).CutleryView is not { } view)
            return false;

        ActiveView = view;
        view.Activate();
        view.Node.XY = dish.Node.XY;
        dish.Node.SetParent(view.FoodAttachPoint, keepWorld: false);
        (dish.Node.LocalXY, dish.Node.LocalScale) = (Vector2.Zero, new Vector2(scale > 0 ? scale : view.FoodScale));
        return true;
    }

    /// <summary>Fades the cutlery away, once the dish has been taken off it.</summary>
    public void FadeOut(CancellationToken token) =>
        ActiveView?.FadeGroup.Fade(0, FadeSeconds).Eased(Ease.InSine).KilledBy(token);

    public void Detach()
    {
        ActiveView.IfAlive()?.Hide();
        ActiveView = null;
    }
}
