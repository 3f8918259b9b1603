/*
 * Starts a short-lived system program for each notification: osascript on macOS, powershell on
 * Windows, notify-send elsewhere. Show picks the title and CommandFor the program; nothing waits
 * for that program to end or reads its exit code.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tamsel.Desktop.Device;

/// <summary>Shows a notification through the system's own program. The texts never become part of a script.</summary>
internal static class SystemNotifier
{
    private const string MacScript =
        "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    /// <summary>
    /// The icon has to outlive its balloon, so the script sleeps 9 s against the 8000 ms it asks
    /// for, and only then removes the icon.
    /// </summary>
    private const string WindowsScript =
        "Add-Type -AssemblyName System.Windows.Forms, System.Drawing; $icon = New-Object Windows.Forms.NotifyIcon;"
        + "$icon.Icon = [Drawing.SystemIcons]::Information; $icon.Visible = $true;"
        + "$icon.ShowBalloonTip(8000, $env:NOTE_TITLE, $env:NOTE_TEXT, 'None'); Start-Sleep 9; $icon.Dispose()";

    public static void Show(Notification notification)
    {
        var title = notification.Title.Length > 0 ? notification.Title : Cooking.Game.Title;
        try
        {
            Process.Start(CommandFor(title, notification.Text))?.Dispose();
        }
        catch (Win32Exception)
        {
            // A system without a notifier goes without reminders.
        }
    }

    /// <summary>
    /// After "--" notify-send reads no more options, so a title such as "-5 minutes" stays a title.
    /// </summary>
    private static ProcessStartInfo CommandFor(string title, string text) =>
        OperatingSystem.IsMacOS() ? new("osascript", ["-e", MacScript, title, text])
        : OperatingSystem.IsWindows()
            ? new("powershell", ["-NoProfile", "-Command", WindowsScript])
            {
                CreateNoWindow = true,
                Environment = { ["NOTE_TITLE"] = title, ["NOTE_TEXT"] = text },
            }
        : new("notify-send", ["--", title, text]);
}
