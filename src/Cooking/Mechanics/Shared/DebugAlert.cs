using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A panel that shows a developer's message over whatever is on the screen, the curtain opened first.</summary>
public sealed class DebugAlert : Component
{
    private const float CurtainSeconds = 1;

    [Authored]
    public Label Message { get; private set; } = null!;

    /// <summary>The panel last woken.</summary>
    public static DebugAlert? Instance
    {
        get => App.Current.Get<Latest>().Alert.IfAlive();
        private set => App.Current.Get<Latest>().Alert = value;
    }

    /// <summary>Nothing shows without a panel.</summary>
    public static void ShowMessage(string text) => Instance?.ShowText(text);

    public void ShowText(string text)
    {
        ScreenTransition.Instance.HideBlinds(CurtainSeconds).Forget();
        Node.Active = true;
        Message.Text = text;
    }

    protected override void OnWake() => Instance = this;

    private sealed class Latest
    {
        public DebugAlert? Alert { get; set; }
    }
}
