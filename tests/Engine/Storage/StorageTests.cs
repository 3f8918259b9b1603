/*
 * Checks that preferences and data files survive restarts, sudden ends, damage and disks that
 * refuse. All tests work in one scratch folder each, and starting a second game over the same
 * folder plays the part of a restart. Prefs and DataFiles are static and serve the running game.
 * Without real time a write is done when the call returns; in real time it happens in the
 * background, so tests wait for a flush or for the app's disposal before they rely on the disk.
 */
namespace Tamsel.Tests.Engine.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Preferences_keep_their_types_over_a_restart()
    {
        using (Start())
        {
            Prefs.SetInt("dishes", 1);
            Prefs.SetFloat("volume", 1);
            // JSON has no number for NaN, so this value needs a form of its own in the file.
            Prefs.SetFloat("scroll", float.NaN);
            Prefs.SetString("name", "Пица \"1\"\n");
            Prefs.SetBool("gone", true);
            Prefs.Delete("gone");
        }

        using var game = Start();
        // Tuples compare floats with Equals, for which NaN equals NaN; the == operator would say
        // otherwise.
        Assert.Equal((1, 1f, float.NaN), (Prefs.GetInt("dishes"), Prefs.GetFloat("volume"), Prefs.GetFloat("scroll")));
        Assert.Equal("Пица \"1\"\n", Prefs.GetString("name"));
        // The volume was stored as a float. Asked for as an int it counts as missing, although 1
        // would convert, and the fallback is returned.
        Assert.Equal(7, Prefs.GetInt("volume", fallback: 7));
        Assert.False(Prefs.Has("gone"));
    }

    [Fact]
    public void A_game_that_never_gets_to_quit_has_saved_by_itself()
    {
        using var game = Start();
        Prefs.SetInt("dishes", 1);
        game.Step();
        Prefs.SetInt("dishes", 2);
        // The second value is set just after a frame that may have saved the first, and must reach
        // the disk within half a second without any quit.
        game.Wait(0.5f);
        Assert.Equal(2, DishesAfterKill());

        game.App.SetPaused(true);
        // A paused game runs no frames that could save later, so this value has to be written by
        // the call itself.
        Prefs.SetInt("dishes", 3);
        Assert.Equal(3, DishesAfterKill());

        int DishesAfterKill()
        {
            // The first game is still open here, as after a kill: nothing it would do on disposal
            // has happened yet.
            using var next = Start();
            return Prefs.GetInt("dishes");
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\":{\"dishes\":")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\0\0\0\0")]
    public void Damaged_preferences_are_set_aside(string damaged)
    {
        _data.Write("preferences.json", damaged);
        using (var game = Start())
        {
            // Nothing could be read, so the count starts from 0 and becomes 1; the second start
            // shows that the new file is sound.
            Prefs.SetInt("dishes", Prefs.GetInt("dishes") + 1);
            Assert.Single(game.Logged, line => line.Level == LogLevel.Warning);
        }

        using var next = Start();
        Assert.Equal(1, Prefs.GetInt("dishes"));
        // The unreadable text is kept beside the new file, byte for byte, instead of being
        // overwritten.
        Assert.Equal(damaged, DataFiles.ReadText("preferences.json.damaged-1"));
    }

    // Each damage spoils one value or one section; whatever else the file holds is kept.
    [Theory]
    [InlineData("\"cooked\":2", "\"cooked\":2.5", "cooked")]
    [InlineData("\"cooked\":2", "\"cooked\":99999999999", "cooked")]
    [InlineData("\"cooked\":2", "\"cooked\":\"many\"", "cooked")]
    [InlineData("\"cooked\":2", "\"cooked\":null", "cooked")]
    [InlineData("\"name\":\"Pizza\"", "\"name\":7", "name")]
    [InlineData("\"volume\":0.5", "\"volume\":\"loud\"", "volume")]
    [InlineData("\"Floats\":{\"volume\":0.5},", "", "volume")]
    [InlineData("{\"dishes\":3,\"cooked\":2}", "[3,2]", "dishes cooked")]
    [InlineData("{\"name\":\"Pizza\"}", "null", "name")]
    [InlineData("\"name\":\"Pizza\"", "\"name\":{deep}", "name")]
    public void A_damaged_value_counts_as_none_and_the_rest_is_kept(string part, string damage, string lost)
    {
        // Nested further than a JSON reader goes by itself, yet valid JSON.
        damage = damage.Replace("{deep}", new string('[', 100) + new string(']', 100));
        const string Whole =
            "{\"Ints\":{\"dishes\":3,\"cooked\":2},\"Floats\":{\"volume\":0.5},\"Strings\":{\"name\":\"Pizza\"}}";
        // Guards the test data: if the part weren't found, Replace would change nothing and the
        // case would test an undamaged file.
        Assert.Contains(part, Whole);
        _data.Write("preferences.json", Whole.Replace(part, damage));

        using var game = Start();
        Dictionary<string, object> expected = new()
        {
            ["dishes"] = 3,
            ["cooked"] = 2,
            ["volume"] = 0.5f,
            ["name"] = "Pizza",
        };
        foreach (var key in lost.Split(' '))
            expected.Remove(key);
        // Comparing the names first shows that a damaged value is absent altogether, not present
        // with a default.
        Assert.Equal(expected.Keys.Order(), Prefs.Keys.Order());
        Assert.Equal(expected, Prefs.Keys.ToDictionary(key => key, Value));
        // Only a file that can't be read as a whole is set aside. One with usable values is read
        // in place, with a single warning even when two values are lost.
        Assert.False(Path.Exists(Path.Combine(_data.Path, "preferences.json.damaged-1")));
        Assert.Single(game.Logged, line => line.Level == LogLevel.Warning);

        // Finds the stored type by trying each in turn, since a getter of another type returns its
        // fallback. This works because no value here is an empty string or -1. For "dishes" the
        // string gives "", the float -1, and the int 3. The cast to object keeps the int from
        // being converted to float, which would fail the comparison with 3.
        static object Value(string key) =>
            Prefs.GetString(key, "") is [_, ..] text ? text
            : Prefs.GetFloat(key, -1) is not -1 and var fraction ? (object)fraction
            : Prefs.GetInt(key);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_write_cut_short_by_a_kill_left_is_removed_at_the_next_start(bool isRealTime)
    {
        string[] left = ["preferences.json.partial", "dishes/pizza.png.partial"];
        foreach (var name in left)
            _data.Write(name, "half");
        var photograph = _data.Write("dishes/pizza.png", "picture");

        using var game = new TestGame(new GameSetup { DataFolder = _data.Path, IsRealTime = isRealTime });
        Prefs.SetInt("dishes", 1);
        // The flush ends when the new preferences are on disk, so by then the start's cleaning
        // must be over as well.
        Assert.True(game.Await(DataFiles.FlushAsync()));

        Assert.All(left, name => Assert.False(IsLeftOver(Path.Combine(_data.Path, name)), name));
        // Only the partial file goes; the finished picture beside it is untouched.
        Assert.Equal("picture", File.ReadAllText(photograph));
    }

    // In a window the game goes on saving while the test looks: a part of this run's own may be on its way.
    private static bool IsLeftOver(string part)
    {
        // Only the text "half" marks an old leftover. A file that is missing, locked or just being
        // replaced raises one of the caught exceptions and so counts as none.
        try
        {
            return File.ReadAllText(part) == "half";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [Fact]
    public void A_folder_that_takes_nothing_is_reported_once_and_the_game_plays_on()
    {
        // The data folder is really an ordinary file, so every attempt to save below it fails.
        using var game = new TestGame(new GameSetup { DataFolder = _data.Write("not-a-folder", "") });
        Prefs.SetInt("dishes", 1);
        DataFiles.Write("dishes/pizza.png", "picture");
        DataFiles.Write("dishes/soup.png", "picture");
        DataFiles.Delete("dishes/soup.png");

        Assert.False(game.Await(DataFiles.FlushAsync()));
        // Reads and lists answer from what the game has written or deleted, even though none of it
        // reached the disk.
        Assert.Equal("picture", DataFiles.ReadText("dishes/pizza.png"));
        Assert.Equal(["dishes/pizza.png"], DataFiles.List("dishes"));
        // Four failed changes lead to one warning, so a game that saves often doesn't fill the
        // log.
        Assert.StartsWith("Cannot save in", Assert.Single(game.Logged, line => line.Level == LogLevel.Warning).Message);
    }

    [DiskThatIsFullFact]
    public void A_write_that_the_disk_refuses_midway_leaves_no_part_behind_to_crowd_out_the_next()
    {
        using var game = Start();
        var partial = Path.Combine(_data.Path, "pizza.png.partial");
        // The write goes to the partial name first. The link sends it to a device that opens
        // normally and then refuses the bytes, which fails the write midway.
        File.CreateSymbolicLink(partial, DiskThatIsFullFactAttribute.FullDevice);

        DataFiles.Write("pizza.png", "picture");
        Assert.False(Path.Exists(partial));
        Assert.StartsWith("Cannot save in", Assert.Single(game.Logged, line => line.Level == LogLevel.Warning).Message);

        // Had the link been left in place, this write would run into the full device again.
        DataFiles.Write("pizza.png", "picture");
        Assert.Equal("picture", File.ReadAllText(Path.Combine(_data.Path, "pizza.png")));
    }

    [Fact]
    public void While_files_are_written_in_the_background_the_disk_only_ever_holds_whole_ones()
    {
        const int Size = 200_000;
        // Must stay below 256, since each version fills the file with its own number as a byte;
        // beyond that the loop variable would wrap and never end.
        const int Versions = 200;
        var file = _data.Write("big", new string('\0', Size));
        var options = new AppOptions
        {
            Content = new GameSetup().Content,
            DataFolder = _data.Path,
            IsRealTime = true,
        };
        using (new App(options))
        {
            for (byte version = 1; version <= Versions; version++)
            {
                DataFiles.Write("big", [.. Enumerable.Repeat(version, Size)]);
                // A read returns the newest version at once, even while the disk still holds an
                // earlier one.
                Assert.Equal(version, DataFiles.ReadBytes("big")![0]);

                var onDisk = File.ReadAllBytes(file);
                // The disk may lag behind by any number of versions, but every byte must equal the
                // first. A mixture of two versions or a shortened file gives a smaller count.
                Assert.Equal(Size, onDisk.AsSpan().Count(onDisk[0]));
            }
        }

        // Disposing the app waits for the last write, so the final version is on disk.
        Assert.Equal(Versions, File.ReadAllBytes(file)[0]);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("shelf/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("shelf\\..\\secret")]
    [InlineData("C:secret")]
    [InlineData("")]
    public void No_name_leads_out_of_the_data_folder(string name)
    {
        using var game = Start();
        // A bad name throws from the call itself, unlike a failing disk, which is only logged.
        // Backslashes and drive letters are refused on every system, so a name behaves alike
        // everywhere.
        Assert.Throws<ArgumentException>(() => DataFiles.Write(name, "x"));
    }

    private TestGame Start() => new(new GameSetup { DataFolder = _data.Path });

    /// <summary>Needs the device that refuses every write as a full disk does.</summary>
    private sealed class DiskThatIsFullFactAttribute : FactAttribute
    {
        public const string FullDevice = "/dev/full";

        /// <summary>
        /// A null Skip lets the test run; where the device doesn't exist, the test is reported as
        /// skipped with this reason.
        /// </summary>
        public DiskThatIsFullFactAttribute() => Skip = File.Exists(FullDevice) ? null : $"Needs {FullDevice}.";
    }
}
