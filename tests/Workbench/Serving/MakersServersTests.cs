/*
 * Tests the path from written settings to a finished download, and what the fixture server hands
 * out. The first test writes the settings as YAML, loads them back, starts a game on them and lets
 * it run until the dish no longer plays from its install.
 */
using Tamsel.Cooking.Services;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Serving;

public sealed class MakersServersTests : ServedTests
{
    [Fact]
    public void The_written_settings_lead_to_a_restaurant_download()
    {
        var settings = HostSettings.Load(Data.Write("serve.yaml", Servers.SettingsText));
        Assert.Equal(Servers.Settings.Servers, settings.Servers);

        using TestGame game = new(Setup with { Settings = settings });
        Assert.NotNull(CdnLoader.Instance);
        game.Step();
        // Installed, it plays at once, and is fetched behind the install.
        var download = Downloads.Current.Start("Sushi");
        // Success comes in the very next statement, with no step between, because an installed
        // dish need not wait for its archive. The wait below is for the fetch behind it, for at
        // most 60 seconds.
        Assert.True(download.HasSucceeded);
        game.WaitUntil(() => !Downloads.Current.PlaysFromInstall("Sushi"), seconds: 60);
        Assert.Contains(Servers.Server.Requests, request => request.Path.EndsWith("/Sushi.zip"));
    }

    /// <summary>
    /// The last name climbs out of the folder and must get the same 404 as a name that is missing.
    /// </summary>
    [Theory]
    [InlineData("experiments.json", 200)]
    [InlineData("missing.json", 404)]
    [InlineData("../Tests.csproj", 404)]
    public void Only_files_in_the_fixture_folder_are_served(string name, int status) =>
        Assert.Equal(status, Servers.Server.Fixture(name).Status);
}
