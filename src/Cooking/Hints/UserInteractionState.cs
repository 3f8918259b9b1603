namespace Tamsel.Cooking.Hints;

/// <summary>Whether the last press counted, so that only its lift starts the idle time again.</summary>
public enum UserInteractionState
{
    Idle = 0,
    HitDetected = 1,
}
