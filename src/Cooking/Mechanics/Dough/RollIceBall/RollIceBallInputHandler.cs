using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The step's one finger, from the screen into the world: a press, its moves and its lift.</summary>
public sealed class RollIceBallInputHandler(InputController inputController, Camera camera)
    : WorldPointer(
        inputController ?? throw new ArgumentNullException(nameof(inputController)),
        camera ?? throw new ArgumentNullException(nameof(camera))
    );
