namespace Tamsel.Toolkit.Updates;

/// <summary>What the update popup's service asks of its view.</summary>
public abstract class BaseUpdateAppPopupView : Component
{
    public abstract Signal OnUpdatePressed { get; }
    public abstract Signal OnLaterPressed { get; }
    public abstract Signal OnClosePressed { get; }

    public abstract void SetType(UpdateType updateType);

    public abstract void SetLocalizationTerms(PopupLocalizationTerms terms);

    /// <summary>Ends when it has faded in.</summary>
    public abstract Task ShowPopupAsync(CancellationToken token);

    /// <summary>Ends when it has faded out and gone.</summary>
    public abstract Task HidePopupAsync(CancellationToken token);
}
