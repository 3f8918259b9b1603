namespace Tamsel.Engine.UI;

/// <summary>The current app's pointer events. They are sent at the start of a frame, before any update.</summary>
public static class Pointers
{
    /// <summary>
    /// The node of the button that is being pressed, up to and including its click. Null once the press is over or
    /// has become a scroll, and while the button is hidden or disabled.
    /// </summary>
    public static Node? Selected => Dispatch.Selected;

    /// <summary>False while an <see cref="EventDispatcher"/> is switched off.</summary>
    public static bool AreOn => Dispatch.IsOn;

    private static PointerSystem Dispatch => App.Current.Get<PointerSystem>();

    /// <summary>Whether a graphic that catches pointers lies at a screen point.</summary>
    public static bool IsOverUi(Vector2 screen) => Dispatch.Picker.Pick(screen, includeWorld: false) is not null;

    /// <summary>The node of the graphic or collider that a press at a screen point would hit.</summary>
    public static Node? NodeAt(Vector2 screen) => Dispatch.Picker.Pick(screen, includeWorld: true);

    /// <summary>Ends a finger's press, drag and hover without a click. It sends nothing more until it is lifted.</summary>
    public static void Cancel(int touchId) => Dispatch.Cancel(touchId);
}
