/*
 * Plays whole games over a data folder in which one file is damaged, or which cannot be created,
 * and checks that a dish can still be fed and that the log holds at most one distinct complaint.
 * LiveIn fills the shared folder by playing and hands back its files as bytes. The first test then
 * lays them out in a new folder for each run, with one file spoilt by Damaged, and plays again
 * from there.
 */
using System.Text;
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Engine.Storage;
using Tamsel.Tests.Cooking.Restaurant;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking;

/// <summary>Whatever has happened to the data folder, the game says so once and can be played.</summary>
public sealed class DamagedDataTests : ServedTests
{
    private const DishType Pizza = DishType.VeggiePizza;

    [Theory]
    [InlineData("truncated")]
    [InlineData("rubbish")]
    [InlineData("null")]
    public void Each_saved_file_in_turn_may_be_damaged(string damage)
    {
        var saved = LiveIn();
        Assert.True(saved.Count > 3);

        // The files of one cache or queue are all read alike.
        foreach (
            var file in saved.Keys.DistinctBy(file =>
                (Path.GetDirectoryName(file), Path.GetExtension(file), file.EndsWith("prefs.json"))
            )
        )
        {
            // A new folder for each damaged file keeps what one run writes or repairs out of the
            // next.
            using var copy = new ScratchFolder();
            foreach (var (name, bytes) in saved)
                File.WriteAllBytes(copy.Write(name, ""), name == file ? Damaged(bytes, damage) : bytes);

            using var game = new TestGame(Setup with { DataFolder = copy.Path });
            PlayAtTheTable(game);
            AssertOneLineAtMost(game, file);
        }
    }

    [Fact]
    public void A_dish_is_cooked_and_fed_although_nothing_can_be_saved()
    {
        // The parent of the data folder is a plain file, so the folder cannot be made and nothing
        // can be stored in it.
        using var game = new TestGame(new GameSetup { DataFolder = Path.Combine(Data.Write("a-file", ""), "data") });
        Launch(game);
        game.ComeFrom(PackType.Pizzeria);

        new Cook(game, DishFile.Find("template")!).Finish();
        game.AwaitRestaurant();
        Feed(game);

        Assert.Single(Complaints(game));
    }

    /// <summary>
    /// A file of 5 bytes is cut to 2. Rubbish keeps the length and comes from a fixed seed, so a
    /// failure can be repeated. "null" falls to the last case and becomes its own four bytes, which
    /// parse as JSON but hold no object.
    /// </summary>
    private static byte[] Damaged(byte[] bytes, string damage) =>
        damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "rubbish" => new Random(1).GetItems<byte>([0, 0xFF, 0xC3, (byte)'{', (byte)'"', (byte)'\n'], bytes.Length),
            _ => Encoding.UTF8.GetBytes(damage),
        };

    private static void Launch(TestGame game)
    {
        game.Open(Game.FirstScene);
        game.WaitUntil(() => game.App.Scenes.Active.Name != Game.FirstScene);
        game.Wait(3);
    }

    private static void PlayAtTheTable(TestGame game)
    {
        Launch(game);
        game.Enter(PackType.Pizzeria, Pizza);
        Feed(game);
    }

    private static void Feed(TestGame game)
    {
        game.WaitUntil(() => game.Dish(Pizza) is { IsPickupable: true, IsInteractable: true });
        game.Carry(Pizza, game.Find("Mouth"));
        game.Finger.Lift();
        Assert.True(game.Find<CharacterController>().IsEating);
    }

    /// <summary>
    /// A message logged many times counts once, and lines at Info or below do not count.
    /// </summary>
    private static List<string> Complaints(TestGame game) =>
        [.. game.Logged.Where(line => line.Level > LogLevel.Info).Select(line => line.Message).Distinct()];

    private static void AssertOneLineAtMost(TestGame game, string file)
    {
        var complaints = Complaints(game);
        Assert.True(
            complaints is [] || (complaints is [var line] && !line.Contains('\n')),
            $"{file}: {string.Join('\n', complaints)}"
        );
        game.TakeErrors();
    }

    /// <summary>The files of an install that has been online, has cooked and fed, and has events left to send.</summary>
    private Dictionary<string, byte[]> LiveIn()
    {
        foreach (var setup in new[] { Setup, Offline })
        {
            using var game = new TestGame(setup);
            Dining.Photograph(Pizza);
            PlayAtTheTable(game);
        }
        // Read after both games are disposed. The relative names let a test lay the files out
        // under another folder.
        return Directory
            .EnumerateFiles(Data.Path, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Data.Path, file), File.ReadAllBytes);
    }
}
