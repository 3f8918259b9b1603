using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Turns presses, moves and lifts into what happens to the batter, one finger to a jug.</summary>
public sealed class TimeWaffleInputHandler(
    TimeWaffleStateManager stateManager,
    InputController inputController,
    Camera? gameCamera = null
) : CarriedItemInputHandler<TimeWaffleItem>(stateManager, inputController, gameCamera);
