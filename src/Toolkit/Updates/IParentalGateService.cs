namespace Tamsel.Toolkit.Updates;

/// <summary>The adult check as the update popup asks for it.</summary>
internal interface IParentalGateService : IDisposable
{
    /// <summary>Ends when the check has come in.</summary>
    Task ShowAsync(CancellationToken token);

    /// <summary>True when the check was passed.</summary>
    Task<bool> WaitForResultAsync(CancellationToken token);
}
