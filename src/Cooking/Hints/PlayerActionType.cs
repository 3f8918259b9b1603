/*
 * Sorts a player's action into two outcomes; Correct is the default value.
 */
namespace Tamsel.Cooking.Hints;

public enum PlayerActionType
{
    Correct,
    Wrong,
}
