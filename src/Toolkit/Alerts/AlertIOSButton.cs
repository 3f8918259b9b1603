namespace Tamsel.Toolkit.Alerts;

/// <summary>One button of a dialog of the other phone system, as <see cref="AlertIOSOptions"/> describes it.</summary>
public sealed record AlertIOSButton(AlertIOSButton.Type WhichButton, string Title, Action? Handler, bool IsPreferable)
{
    public enum Type
    {
        Default = 0,
        Cancel = 1,
        Destructive = 2,
    }
}
