/*
 * Covers the handover between the mouth that a rig draws and the sprite overlay that speaks in its
 * place. While a voice runs, the drawn slot's attachment is null and the overlay sits on the
 * "lipsink" bone; when it stops, the attachment must return. The tests reach this through a whole
 * visitor, through the finale's host, or through small node trees that check the setup and its log
 * messages.
 */
using LipSync;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Restaurant;

/// <summary>The picture that speaks for a character's drawn mouth.</summary>
public sealed class MouthTests
{
    [Fact]
    public void WhileItSpeaksTheDrawnMouthIsHiddenAndThePictureLiesOnTheMouthBone()
    {
        using var visit = new Visit(CharType.Mirra);
        var game = visit.Game;
        var drawn = visit.Main.Skeleton.FindSlot("mouth")!;
        // Kept before the mouth starts, because speaking empties the slot and the very same
        // attachment must be back afterwards.
        var atRest = drawn.Attachment;
        game.WaitUntil(() => visit.Main.Mouth!.IsSpeaking);
        game.Step(3);

        // Looked up while it is active; once speech ends, finding it by name takes
        // includeInactive, as in the test of the voice without keys.
        var overlay = visit.Main.Skeleton.Node.Find("Mouth")!;
        Assert.Null(drawn.Attachment);
        Assert.StartsWith("mirra-mouth-", overlay.Require<Image>().Sprite!.Name);
        var bone = visit.Main.Skeleton.FindBone("lipsink")!;
        Assert.True(Vector2.Distance(bone.WorldPosition, overlay.XY) < 0.5f, $"{bone.WorldPosition} {overlay.XY}");

        game.WaitUntil(() => !visit.Main.Mouth!.IsSpeaking);
        Assert.False(overlay.IsActiveInScene);
        Assert.Same(atRest, drawn.Attachment);
    }

    [Theory]
    [InlineData(-1, 0.05f)]
    [InlineData(0.5f, 0.5f)]
    public void AVoiceOfKnownLengthGivesTheMouthBackBeforeItsEndAndRingsOn(float earlyStopOverride, float margin)
    {
        using var visit = new Visit(CharType.Mirra);
        var game = visit.Game;
        // The visitor's own greeting has to be over first, or the wait below could end with that
        // speech instead of this one.
        visit.WaitUntilIdle();
        var greeting = visit.Visitor.Data!.GreetingData!.GetGreetingSoundEntry("en")!;
        var length = greeting.BakedLipSyncData!.ReferenceClip!.Length;
        var mouth = visit.Main.Mouth!;

        // A negative override selects the default margin of 0.05 s, any other value here is the
        // margin itself. For a clip of 2 s, -1 frees the mouth at about 1.95 and 0.5 at about 1.5,
        // give or take 0.02.
        mouth.StartSpeaking(greeting.SoundEvent, greeting.BakedLipSyncData, earlyStopOverride);
        game.WaitUntil(() => !mouth.IsSpeaking);
        Assert.InRange(mouth.AudioProvider!.Time, length - margin - 0.02f, length - margin + 0.02f);
        // Only the mouth ends early; the sound itself plays on.
        Assert.True(greeting.SoundEvent!.IsPlaying());
    }

    [Fact]
    public void WithoutKeysTheMouthSpeaksUntilItIsStopped()
    {
        using var visit = new Visit(CharType.Brannic);
        visit.WaitUntilIdle();
        var mouth = visit.Main.Mouth!;

        mouth.StartSpeaking(visit.Main.CharacterData.TapSE);
        // Without baked data nothing schedules an end, so the caller has to stop the mouth, as
        // this test does after three seconds.
        Assert.False(mouth.IsAutoStopScheduled);
        visit.Game.Wait(3);
        Assert.True(mouth.IsSpeaking);
        mouth.StopSpeaking();
        Assert.False(visit.Main.Skeleton.Node.Find("Mouth", includeInactive: true)!.IsActiveInScene);
    }

    [Fact]
    public void ARigWithoutTheBonesOfThePupilsAndTheSpeakingMouthIsAFault()
    {
        using var game = TestGame.WithNodes(
            """
            Character:
              Rig: { data: /characters/Mirra/mirra.rig.yaml }
              SkeletonCharacterSetup: {}
            Hand:
              Rig: { data: /hints/hand.rig.yaml }
              SkeletonCharacterSetup: {}
            """
        );

        Assert.Empty(game.Find("Character").Require<SkeletonCharacterSetup>().FindFaults());
        // Each fault quotes the missing bone, and Split takes the text between the first two quote
        // marks. The order of the faults is checked as well.
        Assert.Equal(
            ["pupils", "pupil-l", "pupil-r", "lipsink"],
            game.Find("Hand").Require<SkeletonCharacterSetup>().FindFaults().Select(fault => fault.Split('\'')[1])
        );
    }

    [Fact]
    public void BlankSlotNamesAreSkippedAndUnknownOnesReported()
    {
        using var game = TestGame.WithNodes(
            """
            Host:
              Rig: { data: /characters/Mirra/mirra.rig.yaml }
              SkeletonMouthController: { skeletalGraphic: ., hideSlotNames: ["  ", lips, mouth] }
            Bare:
              Rig: { data: /characters/Mirra/mirra.rig.yaml }
              SkeletonMouthController: { skeletalGraphic: . }
            """
        );
        var lines = game.Logged.Select(line => line.Message).ToList();

        // Of the three names given to Host, the blank one is passed over, "lips" is reported and
        // "mouth" is found, which leaves a count of 1. Bare lists no names and gets the other
        // message.
        Assert.Single(lines, line => line.StartsWith("[SkeletonMouthSlotManager] Mouth slot 'lips' not found"));
        Assert.Contains("[SkeletonMouthSlotManager] Found mouth slot: mouth", lines);
        Assert.Contains("[SkeletonMouthController] Initialized with 1 mouth slot(s).", lines);
        Assert.Contains(
            "[SkeletonMouthController] No mouth slot names configured. Add slot names to 'Mouth Slot Names' field.",
            lines
        );
    }

    [Fact]
    public void TheFinaleHostSpeaksWithItsOwnMouths()
    {
        using var game = TestGame.WithNodes("Ending: { extends: /scenes/game/finale/plain.yaml }");
        var effect = game.Find<FinalEffectController>();
        // The host must be loaded before the finale is played; the Sweets pack brings the one with
        // Tullo's mouths.
        game.Await(effect.LoadHostAsync(PackType.Sweets, default));
        var mouth = game.Find<SkeletonMouthController>();

        effect.PlaySimplified(null);
        game.WaitUntil(() => mouth.IsSpeaking, 8);
        game.Step(3);

        Assert.StartsWith("tullo-mouth-", game.Find("Mouth").Require<Image>().Sprite!.Name);
        Assert.Null(game.Find<Rig>().FindSlot("mouth")!.Attachment);
    }

    [Fact]
    public void ATapThatBreaksIntoTheGreetingLeavesNoMouthSpeakingOverTheRig()
    {
        using var visit = new Visit(CharType.Torvik);
        var gummel = visit.Visitor.Slots[1];
        // Gummel has the second turn in the shared greeting, so waiting for this mouth puts the
        // tap in the middle of the recording.
        visit.Game.WaitUntil(() => gummel.Mouth!.IsSpeaking);

        visit.Stage.PlayTapAnimation(CharType.Gummel);
        // Long enough for a leftover turn of the greeting to show itself; afterwards both mouths
        // must be silent and the drawn one visible again.
        visit.Game.Wait(4);
        Assert.False(gummel.Mouth!.IsSpeaking);
        Assert.False(visit.Visitor.Slots[0].Mouth!.IsSpeaking);
        Assert.NotNull(gummel.Skeleton.FindSlot("mouth")!.Attachment);
    }
}
