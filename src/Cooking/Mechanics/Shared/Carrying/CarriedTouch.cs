namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What became of a finger's press, move or lift on a carrying step's items, for a step that tells of it.</summary>
public enum CarriedTouch
{
    /// <summary>A finger landed.</summary>
    Down,

    /// <summary>It landed on no item.</summary>
    NoItem,

    /// <summary>It landed on an item, which may or may not be taken.</summary>
    Found,

    /// <summary>The item could not be taken: it is busy, another is on its way, or the finger holds one already.</summary>
    Refused,

    /// <summary>The finger took the item.</summary>
    Taken,

    /// <summary>A finger moved.</summary>
    Move,

    /// <summary>The item it holds has been told of the move.</summary>
    Followed,

    /// <summary>It moved holding nothing.</summary>
    MoveUnheld,

    /// <summary>A finger lifted.</summary>
    Up,

    /// <summary>It let its item go.</summary>
    Released,

    /// <summary>It lifted holding nothing.</summary>
    UpUnheld,
}
