using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>One finger's press, moves and lift, as points of the world on the camera's far plane, while enabled.</summary>
public sealed class WrapInputHandler(InputController inputController, Camera? camera)
    : WorldPointer(inputController, camera);
