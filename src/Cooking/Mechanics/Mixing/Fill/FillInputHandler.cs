using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Turns presses, moves and lifts into what happens to the fill items, one finger to an item.</summary>
public sealed class FillInputHandler(
    FillStateManager stateManager,
    InputController inputController,
    Camera? camera = null
) : CarriedItemInputHandler<FillItem>(stateManager, inputController, camera);
