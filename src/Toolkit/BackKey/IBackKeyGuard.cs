namespace Tamsel.Toolkit.BackKey;

/// <summary>
/// A component on an active node that answers the back key by itself, through <see cref="EscapeButtonClickHandler"/>,
/// and keeps it from the scene below meanwhile: the adult check, the seasonal popup.
/// </summary>
public interface IBackKeyGuard
{
    bool HoldsBackKey { get; }
}
