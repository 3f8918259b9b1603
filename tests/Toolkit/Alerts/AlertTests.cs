using Tamsel.Toolkit.Alerts;

namespace Tamsel.Tests.Toolkit.Alerts;

public sealed class AlertTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_answer_runs_its_handler_then_the_dismissal_and_the_next_alert_follows()
    {
        Noting("first").SetNegativeButton("No", () => _heard.Add("no")).Show();
        Noting("second").Show();
        _game.Wait(0.5f);
        _game.Finger.Tap(_game.Find("Title"));
        Assert.Empty(_heard);

        _game.Finger.Tap(_game.Find("Negative"));
        _game.Wait(0.5f);
        Assert.Equal(["no", "first dismissed"], _heard);
        Assert.Equal("second", _game.Find("Title").Require<Label>().Text);
        Assert.Single(_game.App.Scenes.FindAll<AlertVantleUIAdapter>());
    }

    [Fact]
    public void The_back_key_and_a_tap_outside_cancel_and_the_game_does_not_hear_the_key()
    {
        var backPresses = 0;
        _game.Stepped += () => backPresses += Touches.WasBackPressed ? 1 : 0;
        Noting("first").Show();
        Noting("second").Show();

        _game.PressBack();
        _game.Wait(0.5f);
        _game.Finger.Tap(new Vector2(20));
        Assert.Equal(["first cancelled", "second cancelled"], _heard);
        Assert.Equal(0, backPresses);

        _game.PressBack();
        Assert.Equal(1, backPresses);
    }

    [Fact]
    public void A_dismissal_after_a_cancellation_never_reaches_the_next_alert()
    {
        var dialog = new OutsideDialog();
        var (second, withdrawn) = (Noting("second"), Noting("withdrawn"));
        Noting("first").SetAdapter(dialog).Show();
        withdrawn.Show();
        second.Show();
        withdrawn.Dismiss();

        dialog.Cancel();
        dialog.Dismiss();

        Assert.Equal(["withdrawn dismissed", "first cancelled"], _heard);
        Assert.Same(second, AlertManager.Instance.Current);
    }

    private Alert Noting(string name) =>
        new Alert(name, null)
            .SetPositiveButton("OK")
            .SetOnDismiss(() => _heard.Add($"{name} dismissed"))
            .SetOnCancel(() => _heard.Add($"{name} cancelled"));

    private sealed class OutsideDialog : IAlertPlatformAdapter
    {
        private Action? _onDismiss;
        private Action? _onCancel;

        public void SetOnDismiss(Action handler) => _onDismiss = handler;

        public void SetOnCancel(Action handler) => _onCancel = handler;

        public void Show(Alert alert) { }

        public void Dismiss() => _onDismiss?.Invoke();

        public void Cancel() => _onCancel?.Invoke();
    }
}
