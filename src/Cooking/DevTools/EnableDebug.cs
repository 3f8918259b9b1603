namespace Tamsel.Cooking.DevTools;

/// <summary>A hidden button that opens the debug panel once it has been tapped often enough. The count never resets.</summary>
public sealed class EnableDebug : Component
{
    public const int UnlockTaps = 7;

    [Authored]
    private Node _inGameDebug = null!;

    private int _clickTime;

    public void OnButtonClicked()
    {
        if (++_clickTime >= UnlockTaps)
            _inGameDebug.Active = true;
    }
}
