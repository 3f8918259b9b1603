namespace Tamsel.Cooking.DevTools;

/// <summary>
/// A field of a developers' bench into which a number is typed: a click gives it the keys, the return key hands the text
/// over, and the backspace takes back the last character.
/// </summary>
public sealed class TextField : Button
{
    private const string Typable = "0123456789.-";
    private const char Backspace = '\b';
    private const char Return = '\r';
    private const string Caret = "_";

    [Authored]
    private Label _label = null!;

    /// <summary>Raised when the return key ends the typing.</summary>
    [Authored]
    public Signal OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    protected override void OnClicked()
    {
        base.OnClicked();
        IsFocused = true;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        foreach (var key in Typable.Where(Touches.WasKeyPressed))
            Text += key;
        if (Touches.WasKeyPressed(Backspace) && Text.Length > 0)
            Text = Text[..^1];
        if (!Touches.WasKeyPressed(Return))
            return;

        IsFocused = false;
        Show();
        OnEndEdit.Raise();
    }

    private void Show() => _label?.Text = IsFocused ? Text + Caret : Text;
}
