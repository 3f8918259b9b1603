namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Where the machine is in its round.</summary>
public enum DoughRollingMachineState
{
    /// <summary>Made, and no round begun.</summary>
    Idle = 0,

    /// <summary>Dough falls into the machine.</summary>
    WaitingForFallAnimation = 1,

    /// <summary>The dough is in, and a bottle may be taken.</summary>
    ReadyForInput = 2,

    /// <summary>Batter has landed this round: more bottles may be taken, and the button pressed.</summary>
    ItemAnimated = 3,

    /// <summary>The button was pressed, and the machine rolls the round's pancake out.</summary>
    ProcessingRollout = 4,

    /// <summary>Every round is done.</summary>
    Completed = 5,
}
