/*
 * Tells whether the step is preparing an ingredient, awaiting a cut or cutting.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

public enum DragToCutState
{
    Initializing = 0,
    Idle = 1,
    Cutting = 2,
}
