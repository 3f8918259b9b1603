/*
 * Checks sound events, the records that pick a clip to play and keep track of who is playing it.
 * The events come from a small table given to the test game, and Event loads one of them by name.
 * A playback belongs to an owner, which may be a node, a component or nobody, and playing,
 * stopping and asking all go by that owner. What sounded is read back from the game's Heard and
 * Playing lists or from the audio system.
 */
namespace Tamsel.Tests.Engine.Audio;

public sealed class SoundEventTests : IDisposable
{
    /// <summary>
    /// A single path serves as a list of one clip. The stir-once entry takes over a looping event
    /// of the library and turns the loop off, which makes it a one-shot.
    /// </summary>
    private readonly TestGame _game = TestGame.WithFiles(
        (
            "table.yaml",
            """
            !each:SoundEvent
            chop: [/sounds/chop-1.ogg, /sounds/chop-2.ogg, /sounds/chop-3.ogg]
            stir: /sounds/stir-loop.ogg
            stir-once: { extends: /sounds/events.yaml#stir-loop, loop: false }
            slow: { clips: /sounds/fanfare.ogg, pitch: 0.5 }
            """
        )
    );

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Variants_all_come_up_and_never_twice_running()
    {
        var clips = Enumerable.Range(0, 30).Select(_ => Event("chop").Play()!.Clip).ToList();

        Assert.Equal(3, clips.Distinct().Count());
        // Pairing the list with itself moved on by one compares each clip with the next.
        Assert.DoesNotContain(clips.Zip(clips.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(Enumerable.Repeat("chop", 30), _game.Heard);
    }

    [Theory]
    [InlineData("slow")]
    [InlineData("stir-once")]
    public void A_one_shot_lasts_its_length_whatever_becomes_of_its_owner_and_the_time_scale(string name)
    {
        var (sound, pot) = (Event(name), new Node("Pot"));
        // With game time standing still, the sound must run on unscaled time.
        _game.App.Clock.Scale = 0;

        var playback = sound.Play(pot)!;
        pot.DestroyNow();
        // Stops just short of the end; the length has to allow for pitch, as at 0.5 a clip takes
        // twice its own length.
        _game.Wait(sound.MaxLength - 0.05f);
        Assert.True(sound.IsPlaying(pot));
        Assert.Equal(playback.Clip.Length, playback.ClipTime, tolerance: 0.07);

        _game.Wait(0.1f);
        Assert.False(sound.IsPlaying(pot));
    }

    [Fact]
    public void A_loop_plays_once_for_each_owner_until_it_is_stopped_or_the_owner_goes()
    {
        var (stir, pot, pan) = (Event("stir"), new Node("Pot"), new Node("Pan"));
        var first = stir.Play(pot);
        // A component stands for its node, so this finds the loop already running and starts no
        // second one.
        Assert.Same(first, stir.Play(pot.Add<SortingGroup>()));
        stir.Play(pan);
        _game.Wait(stir.MaxLength * 3);
        Assert.Equal(["stir-loop", "stir-loop"], _game.Playing);
        // Asking without an owner asks about sounds that nobody owns, not about those of the pot
        // and the pan.
        Assert.False(stir.IsPlaying());

        stir.Stop(pot);
        Assert.False(stir.IsPlaying(pot));
        Assert.True(stir.IsPlaying(pan));
        Assert.NotSame(first, stir.Play(pot));

        pot.Destroy();
        pan.Destroy();
        // Gives the loops time to fade out after their owners are gone.
        _game.Wait(0.5f);
        Assert.Empty(_game.App.Get<AudioSystem>().Playbacks);
    }

    [Fact]
    public void Sounds_are_stopped_by_owner_and_by_subtree()
    {
        var (stir, stove) = (Event("stir"), new Node("Stove"));
        Node?[] owners = [stove, new Node("Pot", stove), new Node("Sink"), null];
        foreach (var owner in owners)
            stir.Play(owner);

        Speakers.StopAllOf(stove);
        // Only the stove's own loop stops at first; the pot, its child, falls silent with the call
        // for the subtree.
        Assert.Equal([false, true, true, true], owners.Select(owner => stir.IsPlaying(owner)));
        Speakers.StopAllUnder(stove);
        Assert.Equal([false, false, true, true], owners.Select(owner => stir.IsPlaying(owner)));
    }

    [Fact]
    public void A_missing_event_is_silence()
    {
        SoundEvent? none = null;
        Speakers.Play(Event("chop").Clips[0]);

        // These calls work on null only because they are extension members; on an instance method
        // they would throw.
        Assert.Null(none.Play());
        none.Stop();

        Assert.False(none.IsPlaying());
        Assert.Equal(0, none.MaxLength);
        // The chop started above must outlive the Stop of a missing event.
        Assert.Equal(["chop"], _game.Playing);
    }

    [Fact]
    public void Every_sound_of_the_library_has_an_event()
    {
        var files = _game.App.Content.Library.Files();
        // The folder must be exactly sounds, so files in folders below it are not looked at.
        foreach (var file in files.Where(file => Path.GetDirectoryName(file) == "sounds" && AudioClip.IsOgg(file)))
        {
            var clip = _game.App.Content.Load<AudioClip>(file);
            Assert.Contains(clip, _game.App.Content.Load<SoundEvent>($"/sounds/events.yaml#{clip.Family}").Clips);
        }
    }

    private SoundEvent Event(string name) => _game.App.Content.Load<SoundEvent>($"/table.yaml#{name}");
}
