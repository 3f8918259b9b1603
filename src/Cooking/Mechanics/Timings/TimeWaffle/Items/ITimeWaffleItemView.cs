using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>How a bowl of batter looks while it waits, and while it pours into the iron.</summary>
public interface ITimeWaffleItemView
{
    void Init(Ingredient data, float scale);

    void PlayIdle();

    /// <summary>Calls back when the pour is over and the item has faded.</summary>
    void PlayAction(Action onDone);

    void SetToSlotVisual();

    void SetColor(Color color);
}
