/*
 * Tells whether leaves remain to be plucked or enough have been.
 */
namespace Tamsel.Cooking.Mechanics.Crushing;

public enum PluckFromTwigState
{
    Idle = 0,
    Complete = 1,
}
