namespace Tamsel.Toolkit.Experiments;

/// <summary>Where an install stands with the experiments. Stored by name.</summary>
public enum ABTestStatus
{
    NotRequested,

    /// <summary>The server has assigned at least one variant.</summary>
    Launched,

    /// <summary>No experiment for this install: it is an earlier one, or the answer was empty or never came.</summary>
    Fail,
}
