/*
 * Checks the reminders from their texts and intervals to the schedule on the device.
 * NotificationController is created with a name and two intervals written as
 * days.hours.minutes.seconds, and pausing the game is what schedules its reminders. Most of this
 * runs on a recording device, whose lists the tests read; one test drives DesktopNotifications
 * directly, with its file and real waiting. The last one draws kitchen texts by chance.
 */
using Tamsel.Desktop.Device;
using Tamsel.Toolkit.Reminders;

namespace Tamsel.Tests.Toolkit.Reminders;

public sealed class ReminderTests
{
    [Theory]
    [InlineData("sv-SE", "Tamsel vill at du leker med honom!")]
    [InlineData("pl", "The adventures of Tamsel and his friends are waiting for you.")]
    public void Two_reminders_are_scheduled_for_as_long_as_the_app_is_away(string language, string text)
    {
        var device = new RecordingDevice { Language = language };
        var scheduled = device.Notifications.Scheduled;
        using (var game = new TestGame(new GameSetup { Device = device }))
        {
            NotificationController.Create("app-name", "3.0.0.0", "4.0.0.0");
            new NotificationDispatcher().EnableNotification();
            game.Step();

            game.App.SetPaused(true);
            Assert.Equal(("Tamsel Cooking", text), (scheduled[0].Title, scheduled[0].Text));
            // The first falls due after 3 days and does not repeat. The second comes 4 days later,
            // 3 + 4 = 7, and repeats every 4.
            Assert.Equal(
                [(3, null), (7, 4)],
                scheduled.Select(one => ((one.FireTime - game.App.Clock.Date).Days, one.RepeatInterval?.Days))
            );

            game.App.SetPaused(false);
            Assert.Empty(scheduled);
            game.App.SetPaused(true);
        }
        // The game was disposed of while paused, and its reminders must outlast it. The device was
        // made outside the block, so its list can still be read.
        Assert.Equal(2, scheduled.Count);
    }

    /// <summary>
    /// The rows cover a capitalised key, an unknown language that gets English, an unknown text
    /// name that gives an empty text, and an empty language that takes the device's own, pt-BR.
    /// </summary>
    [Theory]
    [InlineData("malayalam", "instant-message", "Tamsel mengajak anda untuk bermain dengannya!")]
    [InlineData("Swedish", "later-message", "Tamsel är uttråkad. Besök honom!")]
    [InlineData("polish", "instant-message", "")]
    [InlineData("klingon", "later-message", "Tamsel and his friends are waiting for you")]
    [InlineData("german", "no-such-text", "")]
    [InlineData("", "instant-message", "O Tamsel está te convidando para jogar!")]
    public void A_reminder_is_looked_up_by_the_key_of_its_language(string language, string name, string text)
    {
        using var game = new TestGame(new GameSetup { Device = new RecordingDevice { Language = "pt-BR" } });

        var controller = NotificationController.Create("", "", "");

        Assert.Equal(text, controller.GetLocalizedText(name, language));
    }

    [Fact]
    public void The_question_is_put_until_it_has_been_answered_once()
    {
        using var data = new ScratchFolder();
        // The first answer never comes, so the second game has to ask again. Its request is
        // answered, and the third game asks no more.
        Task[] answers = [new TaskCompletionSource().Task, Task.CompletedTask, Task.CompletedTask];

        var requests = answers.Select(answer =>
        {
            // The games share one data folder, which carries the answer from one to the next.
            // Select is lazy, so they run one after another when ToList reads them, and reading
            // twice would run them again.
            using var game = new TestGame(new GameSetup { DataFolder = data.Path });
            game.Device.Notifications.Answer = answer;
            // Registering on start and by hand together must still make one request and one
            // channel.
            NotificationController.Create("", "", "", registerOnStart: true).RegisterForNotif();
            game.Step(3);
            Assert.Equal("channel_id", Assert.Single(game.Device.Notifications.Channels).Id);
            return game.Device.Notifications.PermissionRequests;
        });

        Assert.Equal([1, 1, 0], requests.ToList());
    }

    /// <summary>
    /// Three parts instead of four leave the default without a word; four parts with one that is no
    /// number are logged as well.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", false)]
    [InlineData("1.x.0.0", true)]
    public void A_faulty_interval_leaves_its_default(string interval, bool isLogged)
    {
        using var game = new TestGame();

        var controller = NotificationController.Create("", interval, "1.2.3.4");

        Assert.Equal(new TimerStruct(3), controller.firstNotificationTimer);
        Assert.Equal(new TimeSpan(1, 2, 3, 4), controller.repeatNotificationTimer.Span);
        Assert.Equal(isLogged, game.Logged.Any(line => line.Message == "not correct entry firstNotificationInterval"));
    }

    [Fact]
    public void A_computer_files_the_schedule_and_shows_what_falls_due_on_a_known_channel()
    {
        using var game = new TestGame();
        using System.Collections.Concurrent.BlockingCollection<string> shown = [];
        // The test thread blocks in TryTake, so the text has to arrive through a collection made
        // for several threads. Declared after shown, desktop is disposed of before it.
        using var desktop = new DesktopNotifications(notification => shown.Add(notification.Text));
        var now = game.App.Clock.Date;
        desktop.RegisterChannel(new NotificationChannel("known", "", ""));

        desktop.Schedule(new Notification("known", "", "taken back", now.AddSeconds(0.2)));
        desktop.CancelAll();
        // Its channel was not registered. It is due before "due", so it would come out first if it
        // were shown.
        desktop.Schedule(new Notification("other", "", "unasked", now));
        desktop.Schedule(new Notification("known", "", "far off", now.AddDays(100)));
        desktop.Schedule(new Notification("known", "", "due", now.AddSeconds(0.3)));

        Assert.True(shown.TryTake(out var first, TimeSpan.FromSeconds(20)));
        Assert.Equal("due", first);
        Assert.Contains("far off", DataFiles.ReadText(DesktopNotifications.ScheduleFile));
        Assert.DoesNotContain("taken back", DataFiles.ReadText(DesktopNotifications.ScheduleFile));
    }

    [Theory]
    [InlineData("german", "german", "Tamsel hat dir einen Platz in der Küche freigehalten!")]
    [InlineData("polish", "polish", "Tamsel saved you a seat in the kitchen!")]
    [InlineData("klingon", "english", "Tamsel saved you a seat in the kitchen!")]
    public void A_kitchen_reminder_is_one_of_its_language_s_seven_by_chance(string language, string table, string last)
    {
        using var game = new TestGame();
        var texts = CustomNotificationLocalizedTexts.ByLanguage()[table];

        var picked = Enumerable
            .Range(0, 200)
            .Select(_ => CustomNotificationLocalizedTexts.GetCurText(language))
            .ToList();

        // With seven texts drawn evenly, 200 draws miss one of them less than once in 10^12 runs.
        // Comparing with the distinct picks also requires that the table holds no text twice.
        Assert.Equal(texts.Order(), picked.Distinct().Order());
        Assert.EndsWith(last, texts[^1], StringComparison.Ordinal);
    }
}
