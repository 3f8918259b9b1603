/*
 * Lists the phases that KestrowStateManager holds and logs by name.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

public enum KestrowState
{
    Idle = 0,
    Intro = 1,
    Playing = 2,
    Completing = 3,
    Done = 4,
}
