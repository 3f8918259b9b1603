namespace Tamsel.Toolkit.Updates;

public enum UpdateType
{
    None,

    /// <summary>There is a newer build, which may wait.</summary>
    Soft,

    /// <summary>This build may no longer be played.</summary>
    Force,
}
