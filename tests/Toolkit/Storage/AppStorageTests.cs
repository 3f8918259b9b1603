/*
 * Checks how preferences and files are kept: their keys and names, what is logged, how a loader
 * reports and how big writes follow each other. Several tests write through AppPrefs or AppStorage
 * and look at the result through Prefs or DataFiles, so a changed stored form is noticed even
 * where writing and reading still agree. The storage classes are static, and each test opens its
 * own TestGame before it uses them.
 */
using Tamsel.Tests.Engine;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Tests.Toolkit.Storage;

public sealed class AppStorageTests
{
    [Fact]
    public void Preferences_keep_their_stored_form()
    {
        using var game = new TestGame();
        AppPrefs.AddString(AppSection.Parental, AppStorageKey.ImagesMd5, "a");
        AppPrefs.AddString(AppSection.Parental, AppStorageKey.ImagesMd5, "b");
        AppPrefs.SetInt(AppSection.Onboarding, AppStorageKey.Meta, 2);

        // A comma follows each added string, the last one too. The last brackets of the key stay
        // empty here and hold the version in a debug build.
        Assert.Equal("a,b,", Prefs.GetString("Tamsel-[TamselCooking]-[Parental]-[ImagesMd5]-[]"));
        // A stored 2 reads as false, so not every number other than zero counts as true.
        Assert.False(AppPrefs.GetBool(AppSection.Onboarding, AppStorageKey.Meta));
    }

    [Fact]
    public void A_debug_build_keeps_its_preferences_under_its_version()
    {
        using var game = new TestGame();
        AppPrefs.IsDebug = true;

        Assert.Equal(
            $"Tamsel-[TamselCooking]-[Core]-[MusicVolume]-[{ThisDevice.Identity.Version}]",
            AppPrefs.GetKey(AppSection.Core, AppStorageKey.MusicVolume)
        );
    }

    [Fact]
    public void Preferences_are_logged_until_the_logs_are_turned_off()
    {
        using var game = new TestGame();
        AppPrefs.SetInt(AppSection.Core, AppStorageKey.ThematicMode, 1);
        AppPrefs.DisableLogs();
        AppPrefs.SetInt(AppSection.Core, AppStorageKey.ThematicMode, 0);
        AppPrefs.GetInt(AppSection.Core, AppStorageKey.ThematicMode, -1);

        // The first write gives the one line expected; the write and the read after DisableLogs
        // must add none.
        Assert.Single(game.Logged, line => line.Message.StartsWith("AppPrefs =[", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Tuning", "Asset has been loaded: [Tuning]", "loaded")]
    [InlineData("Missing", "Asset load has failed!", "failed")]
    public void A_data_loader_tells_of_its_asset_or_of_its_failure(string name, string line, string heard)
    {
        using var game = TestGame.WithFiles(
            ("data/Tuning.yaml", "!FloatVariable { value: 2 }"),
            (
                "Test.scene.yaml",
                $$"""
                children:
                  Loader:
                    Probe: {}
                    DataLoader: { assetName: {{name}}, onLoadSuccess: .Say(loaded), onLoadFail: .Say(failed) }
                """
            )
        );
        game.Open("Test");

        game.Find<DataLoader>().LoadAsset();
        game.Step(2);

        // The diary puts the node's name before the word, so Say(loaded) on the node Loader reads
        // "Loader loaded".
        Assert.Contains($"Loader {heard}", Probe.Diary);
        Assert.Contains(game.Logged, entry => entry.Message == line);
        game.TakeErrors();
    }

    [Fact]
    public void Files_are_found_in_any_case_and_only_a_missing_text_is_an_error()
    {
        using var game = new TestGame();
        AppStorage.SaveJSON(AppSection.Parental, "Data", "{}");
        AppStorage.SaveTexture(AppSection.Parental, "Logo", Picture());

        // Folder and file names are stored in lower case, which is why the loads below find them
        // by names in capitals.
        Assert.Equal(["parental/data.json", "parental/logo.png"], DataFiles.List("parental"));
        Assert.Equal("{}", AppStorage.LoadJSON(AppSection.Parental, "DATA"));
        Assert.Equal(new Vector2(3, 2), AppStorage.LoadTexture(AppSection.Parental, "LOGO")?.Size);
        Assert.Null(AppStorage.LoadTexture(AppSection.Parental, "other"));
        Assert.Null(AppStorage.LoadJSON(AppSection.Parental, "other"));
        // This error belongs to the missing JSON text; the missing picture gives null as well, but
        // without an error.
        game.ExpectError("NO such a file: ");
    }

    [Theory]
    [InlineData("../stolen")]
    [InlineData("a/../../stolen")]
    [InlineData("..\\stolen")]
    [InlineData("/stolen")]
    public void A_picture_name_cannot_leave_its_folder(string name)
    {
        using var game = new TestGame();
        AppStorage.SaveTexture(AppSection.Parental, name, Picture());
        // Waits for pending writes, so that a file put outside the folder would already exist when
        // the checks look for it.
        game.Await(DataFiles.FlushAsync());

        Assert.Null(AppStorage.LoadTexture(AppSection.Parental, name));
        Assert.False(DataFiles.Exists("stolen.png"));
    }

    [Fact]
    public void Big_writes_keep_their_order_a_later_one_takes_over_the_caller_and_a_failed_one_says_so()
    {
        using var game = TestGame.WithNodes("Writer: { BigFileTransfer: {} }");
        List<string> outcomes = [];
        BigFileTransfer.WriteAllBytesAsync(new byte[2_000_000], "big", success => outcomes.Add($"first {success}"));
        // Sent while the two million bytes of the first write may still be on their way. Its
        // callback replaces the first one, so "first" is never told, and its single byte must be
        // what the file holds in the end.
        BigFileTransfer.WriteAllBytesAsync([7], "big", success => outcomes.Add($"second {success}"));
        game.WaitUntil(() => outcomes.Count == 1);
        // Two more steps give a late call of the first callback the chance to show up in the
        // outcomes.
        game.Step(2);
        Assert.Equal([7], File.ReadAllBytes(DataFiles.PathOf("big")));

        // By now "big" is a file and cannot serve as a folder, so this write fails and its
        // callback gets false.
        BigFileTransfer.WriteAllBytesAsync([1], "big/inside-a-file", success => outcomes.Add($"third {success}"));
        game.WaitUntil(() => outcomes.Count == 2);
        Assert.Equal(["second True", "third False"], outcomes);
        Assert.Equal("BigFileTransfer1", game.Find<BigFileTransfer>().Node.Name);
    }

    private static PixelTexture Picture() => PixelTexture.FromPixels("picture", 3, 2, (_, _) => Color.White);
}
