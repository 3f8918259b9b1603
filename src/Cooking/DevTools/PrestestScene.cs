/*
 * Writes the authored dish and pack to the shared variables and their types to the progress data,
 * then loads the game scene after a short wait. SetDishAndPack starts this as a routine and
 * returns without waiting for the load.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.DevTools;

/// <summary>Opens the cooking scene straight at one dish of one restaurant, without a fade.</summary>
public sealed class PrestestScene : Component
{
    private const float SecondsBeforeLoad = 0.1f;

    [Authored]
    private DishVariable _dishVariable = new();

    [Authored]
    private PackVariable _packVariable = new();

    [Authored]
    private DishData _dishData = null!;

    [Authored]
    private PackData _packData = null!;

    public void SetDishAndPack() => StartRoutine(CookAsync);

    private async Task CookAsync(CancellationToken token)
    {
        // The variables and the progress are both set before the load, so the new scene can read
        // the choice from either.
        _dishVariable.SetValue(_dishData);
        _packVariable.SetValue(_packData);
        var progress = ControllerProgressData.GetInstance();
        progress.SetCurrentDishType(_dishData.Type);
        progress.SetCurrentPackType(_packData.Type);
        await Wait.Seconds(SecondsBeforeLoad, token);
        App.Scenes.Load(nameof(State.GameScene));
    }
}
