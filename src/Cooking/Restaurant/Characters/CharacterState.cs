namespace Tamsel.Cooking.Restaurant;

/// <summary>What a visitor is doing. A pair has one state between them, and any state may interrupt any other.</summary>
public enum CharacterState
{
    Idle = 0,
    Greeting = 1,
    Eating = 2,
    Sad = 3,
    Tap = 4,
    Want = 5,
    Refuse = 6,
}
