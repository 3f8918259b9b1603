/*
 * Shows alerts in a headless game and checks which handlers run, in what order, and what the queue
 * in AlertManager does next. Noting builds alerts that write their end to a shared list, so an
 * empty or short list proves that a handler stayed silent. Alerts go through the default way,
 * which also records calls to a plugin, through the game's own panel, or through a dialog that the
 * test itself ends.
 */
using Tamsel.Toolkit.Alerts;

namespace Tamsel.Tests.Toolkit.Alerts;

public sealed class AlertTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// Disposing the game also fails the test if an unexpected error was logged.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The calls add up over the alerts of a test, so a later alert's calls come after those of the
    /// earlier ones.
    /// </summary>
    private IReadOnlyList<string> PluginCalls => AlertPlugin.Open(AlertPlugin.ClassName).Calls;

    [Fact]
    public void An_answer_runs_its_handler_and_the_next_alert_is_up_before_the_first_hears_of_its_end()
    {
        var second = Noting("second");
        // The dismissal handler set here takes the place of the one from Noting, so a plain "first
        // dismissed" is not expected.
        Noting("first")
            .SetNegativeButton("No", () => _heard.Add("no"))
            .SetOnDismiss(() => _heard.Add($"first dismissed, {AlertManager.Instance.Current?.Title} up"))
            .Show();
        second.Show();
        _game.Wait(0.5f);
        // A tap on the panel outside its buttons neither answers nor cancels.
        _game.Finger.Tap(_game.Find("Title"));
        Assert.Empty(_heard);

        _game.Finger.Tap(_game.Find("Negative"));
        _game.Wait(0.5f);

        Assert.Equal(["no", "first dismissed, second up"], _heard);
        Assert.Equal("second", _game.Find("Title").Require<Label>().Text);
        Assert.Single(_game.App.Scenes.FindAll<AlertPanel>());
    }

    [Fact]
    public void After_a_cancellation_the_queue_waits_for_the_next_alert_and_then_goes_on_in_order()
    {
        var backPresses = 0;
        // Counts the steps in which the game itself sees the back key. It stays at 0 while an
        // alert takes the press.
        _game.Stepped += () => backPresses += Touches.WasBackPressed ? 1 : 0;
        Noting("first").Show();
        Noting("second").Show();

        _game.PressBack();
        _game.Wait(0.5f);
        Assert.Equal(["first cancelled"], _heard);
        // The second alert is still queued, but a cancellation does not bring it up.
        Assert.Null(AlertManager.Instance.Current);
        Assert.Equal(0, backPresses);

        // Showing the third sets the queue going again, and the second comes first because it has
        // waited longer.
        Noting("third").Show();
        Assert.Equal("second", AlertManager.Instance.Current?.Title);
        _game.Wait(0.5f);
        _game.Finger.Tap(new Vector2(20));
        Assert.Equal(["first cancelled", "second cancelled"], _heard);

        // Cancelling the second has halted the queue once more, so the third is not up and the
        // press goes through to the game.
        _game.PressBack();
        Assert.Equal(1, backPresses);
    }

    [Fact]
    public void A_withdrawn_alert_never_shows_and_a_dismissal_after_a_cancellation_is_dropped()
    {
        var dialog = new OutsideDialog();
        var (second, withdrawn) = (Noting("second"), Noting("withdrawn"));
        Noting("first").SetAdapter(dialog).Show();
        withdrawn.Show();
        second.Show();
        // Dismissed while still waiting, it leaves the queue, and its own dismissal handler runs
        // all the same.
        withdrawn.Dismiss();

        // The cancellation ends the first alert and halts the queue. If the dismissal after it
        // counted, the second would come up and Current would not be null.
        dialog.Cancel();
        dialog.Dismiss();

        Assert.Equal(["withdrawn dismissed"], _heard);
        Assert.Null(AlertManager.Instance.Current);
    }

    [Fact]
    public void The_plugin_is_called_only_for_what_the_alert_has_and_a_button_set_twice_keeps_the_last()
    {
        new Alert(null, "Sure?")
            .SetPositiveButton("Yes")
            .SetNegativeButton("No")
            .SetPositiveButton("Yes!", () => _heard.Add("yes"))
            .AddOptions(new AlertAndroidOptions { Cancelable = false })
            .Show();
        new Alert("Bare", null).Show();

        // There is no title call, as the title is null. The second "Yes!" replaces the first
        // without moving behind "No", which makes six calls in all.
        Assert.Equal(
            [
                "initBuilder AlertCallback",
                "setMessage Sure?",
                "setButton -1 Yes!",
                "setButton -2 No",
                "setCancelable False",
                "show",
            ],
            PluginCalls
        );
        // This alert has no button -3, so nothing runs; -1 is the positive one.
        AlertManager.Instance.HandleEvent(AlertCallbackHandler.ButtonClick, "-3");
        AlertManager.Instance.HandleEvent(AlertCallbackHandler.ButtonClick, "-1");
        Assert.Equal(["yes"], _heard);

        // The alert is not cancelable, so the back press leaves it up for the tap that follows.
        _game.PressBack();
        _game.Finger.Tap(_game.Find("Positive"));
        _game.Wait(0.5f);
        Assert.Equal(["yes", "yes"], _heard);
        // The first six calls belong to the alert before.
        Assert.Equal(["initBuilder AlertCallback", "setTitle Bare", "setCancelable True", "show"], PluginCalls.Skip(6));
    }

    [Fact]
    public void The_games_own_panel_closes_before_the_button_answers_and_never_cancels()
    {
        List<string> order = [];
        Noting("own")
            .SetPositiveButton("OK", () => order.Add($"answered, {AlertManager.Instance.Current?.Title ?? "none"} up"))
            .SetAdapter(AlertVantleUIAdapter.Make())
            .Show();
        // The adapter is kept in a variable so that its node can be checked at the end.
        var next = AlertVantleUIAdapter.Make();
        Noting("next").SetAdapter(next).Show();
        _game.Wait(0.5f);

        _game.Finger.Tap(_game.Find("Positive"));
        _game.Wait(0.5f);
        Assert.Equal("next", AlertManager.Instance.Current?.Title);
        // Beside the panel, on the dimmed game.
        _game.Finger.Tap(new Vector2(10, 10));

        // The answer already finds the next alert up, so the first had closed before its button's
        // handler ran. The tap beside the panel then closes the next one without any handler of
        // Noting being heard.
        Assert.Equal(["answered, next up"], order);
        Assert.Empty(_heard);
        Assert.Null(AlertManager.Instance.Current);
        Assert.False(next.Node.Active);
    }

    /// <summary>
    /// Only builds the alert; the caller still has to show it and may replace handlers first.
    /// </summary>
    private Alert Noting(string name) =>
        new Alert(name, null)
            .SetPositiveButton("OK")
            .SetOnDismiss(() => _heard.Add($"{name} dismissed"))
            .SetOnCancel(() => _heard.Add($"{name} cancelled"));

    /// <summary>
    /// Draws nothing and keeps the handlers it is given, so that a test can end the alert from
    /// outside at a moment of its choosing.
    /// </summary>
    private sealed class OutsideDialog : IAlertPlatformAdapter
    {
        private Action? _onDismiss;
        private Action? _onCancel;

        public void SetOnDismiss(Action handler) => _onDismiss = handler;

        public void SetOnCancel(Action handler) => _onCancel = handler;

        public void Show(Alert alert) { }

        public void Dismiss() => _onDismiss?.Invoke();

        public void HandleEvent(string name, string value) { }

        public void Cancel() => _onCancel?.Invoke();
    }
}
