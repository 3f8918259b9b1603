/*
 * Checks what the device lets through from outside: which addresses are opened, and how the host's
 * settings file is read. The addresses go through the static ThisDevice to the device of the
 * running game, which records them, while the settings tests need no game.
 */
using Tamsel.Workbench;

namespace Tamsel.Tests.Engine.Device;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://example.org/privacy-policy/", true)]
    [InlineData("mailto:cook@example.org?subject=Build%201", true)]
    [InlineData("market://details?id=game.tamsel.cooking", true)]
    [InlineData("amzn://apps/android?p=game.tamsel.cooking", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/calc", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/\nreboot", false)]
    [InlineData("", false)]
    public void Only_web_mail_and_store_addresses_are_opened(string url, bool isOpened)
    {
        using var game = new TestGame();

        // The address with a line break has a permitted scheme and is still refused, so the scheme
        // alone does not decide.
        Assert.Equal(isOpened, ThisDevice.OpenUrl(url));
        Assert.Equal(isOpened ? [url] : [], game.Device.OpenedUrls);
    }

    [Fact]
    public void The_sample_settings_name_every_setting_and_change_none()
    {
        var sample = Path.Combine(Repository.ContentFolder, "..", "settings.sample.yaml");

        Assert.Equal(Json.Write(new HostSettings()), Json.Write(HostSettings.Load(sample)));
        // Equal values would not reveal a setting that the sample leaves out, so each writable
        // property must also start a line of it, in any casing.
        Assert.All(
            typeof(HostSettings).GetProperties().Where(setting => setting.CanWrite),
            setting =>
                Assert.Contains($"\n{setting.Name}:", File.ReadAllText(sample), StringComparison.OrdinalIgnoreCase)
        );
    }

    [Theory]
    [InlineData("shelfServer: file:///etc")]
    [InlineData("shelfSever: https://example.org")]
    [InlineData("store: Corner")]
    public void A_faulty_setting_is_named_by_its_line(string line)
    {
        using var folder = new ScratchFolder();
        var file = folder.Write("mine.yaml", $"website: https://example.org\n{line}");

        Assert.StartsWith($"{file}:2: ", Assert.Throws<ContentException>(() => HostSettings.Load(file)).Message);
    }
}
