/*
 * Reads rigs from short YAML and SVG texts and checks what comes of them: joined keys, named
 * faults, the parts that are opened and recorded, where bones stand, and how sprites are cut and
 * drawn. Most tests open the game of RigFixture with changes laid over its base rig, then add the
 * rig and ask its bones, slots or pixels. The private helpers read captured colours at fixed
 * spots, and look into the library and the raster cache without opening a texture themselves.
 */
namespace Tamsel.Tests.Engine.Rigs;

public sealed class RigFileTests
{
    /// <summary>
    /// A lone key at 1 starts from 0 and eases at both ends: at 0.25 that is 3 * 0.0625 - 2 *
    /// 0.015625 = 0.15625 of 100. Evenly rising keys run straight through the middle. Keys may be
    /// written out of order, and the easing belongs to the key that is arrived at: InQuad half-way
    /// from 20 to 100 gives 20 + 80 * 0.25 = 40. A list is spread evenly over the length of 3, so
    /// 60 lies at 1.5, and 40 at 1.
    /// </summary>
    [Theory]
    [InlineData("{ 1: 100 }", 0.25f, 15.625f)]
    [InlineData("{ 1: 100, 2: 200, 3: 300 }", 1.25f, 125)]
    [InlineData("{ 0.1: 100, 3: 100 }", 1, 100)]
    [InlineData("{ 2: 100 InQuad, 0: 20 }", 1, 40)]
    [InlineData("{ 0: 20, 1: 100 Step }", 0.9f, 20)]
    [InlineData("[0, 60 Linear, 0]", 1, 40)]
    [InlineData("30", 2, 30)]
    public void Keys_are_joined_as_written(string keys, float time, float pixels)
    {
        using var game = RigFixture.Open($"animations: {{ test: {{ length: 3, arm: {{ y: {keys} }} }} }}");
        var rig = game.AddRig();

        rig.Play("test")!.Seek(time);

        // The file counts pixels downwards and a bone's offset counts units upwards, at 100 pixels
        // to a unit, hence the sign and the division.
        Assert.Equal(-pixels / 100, rig.FindBone("arm")!.Offset.Y, 0.0001);
    }

    /// <summary>
    /// Each change puts one mistake over a rig that is otherwise whole, so the load must report
    /// just one fault; a second one that merely follows from the first would fail the test too.
    /// </summary>
    [Theory]
    [InlineData("bones: { arm: [0, 0, hand] }", "hangs from itself")]
    [InlineData("bones: { foot: [0, 0, leg] }", "no bone 'leg'")]
    [InlineData("slots: { amr: arm }", "no group 'amr'")]
    [InlineData("slots: { arm: { colour: FFFFFF } }", "no 'colour'")]
    [InlineData("slots: { arm: { after: arm } }", "no other slot 'arm'")]
    [InlineData("skins: { odd: { foot: dot.svg } }", "no attachment 'foot'")]
    [InlineData("animations: { a: { post: { rotate: 1 } } }", "no bone 'post'")]
    [InlineData("animations: { a: { arm: { rotate: 1 Fast } } }", "'Fast' is not")]
    [InlineData("animations: { a: { arm: { rotate: [1, 2] } } }", "needs the animation's 'length'")]
    [InlineData("animations: { a: { length: 1, arm: { move: [1, 2] } } }", "two numbers")]
    [InlineData("animations: { a: { length: 1, events: { 2: late } } }", "outside")]
    [InlineData("animations: { a: { lamp: { show: red } } }", "no attachment 'red'")]
    public void A_fault_is_named_with_its_line(string changes, string message)
    {
        using var game = RigFixture.Open(changes);

        var fault = Assert.Single(Assert.Throws<ContentException>(() => game.AddRig()).Faults);

        Assert.Contains(message, fault.ToString());
        // A fault's text must also hold the file's name and a line number, as in ".yaml:2".
        Assert.Matches(@"\.yaml:\d", fault.ToString());
    }

    [Theory]
    [InlineData("ball", true)]
    [InlineData("label", false)]
    public void The_groups_and_shapes_at_the_top_of_its_picture_are_a_rig_s_parts_but_letters_are_not(
        string part,
        bool isPart
    )
    {
        // The fixture's three groups are repeated here, because the base rig's bones, slots and
        // animations still name them; without them other faults would hide the answer.
        const string Labelled = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
              <g id="post"><rect x="180" y="100" width="40" height="100" fill="#F00"/></g>
              <g id="arm"><rect x="200" y="80" width="100" height="40" fill="#FFF"/></g>
              <g id="lamp-green" display="none"><rect width="40" height="40" fill="#0F0"/></g>
              <circle id="ball" cx="20" cy="20" r="10"/>
              <text id="label" x="10" y="390" font-size="20">Aa</text>
            </svg>
            """;
        using var game = RigFixture.Open(
            $"picture: labelled.svg\nslots: {{ {part}: arm }}",
            ("labelled.svg", Labelled)
        );

        // Binding a slot to the part is the probe: the rig loads if the part exists, and throws if
        // it does not.
        var fault = Record.Exception(() => game.AddRig());

        Assert.True(isPart == (fault is null), fault?.Message ?? $"'{part}' was taken as a part.");
    }

    [Fact]
    public void A_rig_cut_into_groups_opens_textures_of_its_groups_and_not_of_the_whole_picture()
    {
        // A texture is given pixels as soon as it is opened in a window, and the whole is never drawn.
        using var game = RigFixture.Open();
        game.AddRig();

        var library = game.App.Content.Library;
        Assert.Equal((true, false), (IsOpened(library, "signal.svg#post"), IsOpened(library, "signal.svg")));
        // No skin has been put on, so the picture of the blue skin stays unopened.
        Assert.False(IsOpened(library, "blue.svg"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reading_a_rig_ahead_in_a_window_records_the_parts_that_its_load_then_takes(bool isInWindow)
    {
        using var game = RigFixture.Open();
        var library = game.App.Content.Library;
        // A density above zero stands for a window here, and zero for none. It is set before the
        // prefetch, which records parts only when there is a window.
        RasterCache.Of(library).WindowDensity = isInWindow ? 1 : 0;

        library.Prefetch("signal.yaml", typeof(RigData));

        var parts = new[] { "post", "arm", "lamp-green" }
            .Select(part => Opened(library, $"signal.svg#{part}"))
            .ToList();
        // A part that was not opened at all counts as not recorded, so the case without a window
        // holds either way.
        Assert.All(parts, part => Assert.Equal(isInWindow, part?.IsRecorded ?? false));

        // The whole picture, which the file names and nothing draws, is not opened, and gets no pixels.
        Assert.False(IsOpened(library, "signal.svg"));
        // The load must take the very texture that was recorded ahead, not an equal one, or the
        // work would be done twice.
        if (isInWindow)
            Assert.Same(parts[0], game.AddRig().FindSlot("post")!.Attachment!.Sprite.Texture);
    }

    /// <summary>
    /// With the gallery alone, the parts are kept at scale 0.5 and not at 1. Once the rig's own
    /// file is prefetched too, they are kept at both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rig_that_a_member_holds_small_has_its_parts_made_ahead_at_that_size_until_one_shows_it_whole(
        bool isShownWhole
    )
    {
        using var game = RigFixture.Open(files: ("gallery.yaml", "!Gallery\nportraits: [signal.yaml]"));
        var library = game.App.Content.Library;
        var cache = RasterCache.Of(library);
        cache.WindowDensity = 1;
        // The pixels are made after the prefetch returns, so this waits until the cache is idle;
        // otherwise the byte counts that IsKept compares could still be moving.
        void Prefetch(Type type, string path)
        {
            library.Prefetch(path, type);
            Assert.True(SpinWait.SpinUntil(() => !cache.IsBusy, TimeSpan.FromSeconds(30)));
        }

        // A rig that nothing holds, as the visitor at the table, has its parts made at the window's size as well.
        Prefetch(typeof(Gallery), "gallery.yaml");
        if (isShownWhole)
            Prefetch(typeof(RigData), "signal.yaml");

        var parts = new[] { "post", "arm" }.Select(part => Opened(library, $"signal.svg#{part}")!).ToList();
        // Asking IsKept makes the pixels that are missing, so each part is asked only once at each
        // scale.
        Assert.All(parts, part => Assert.True(IsKept(cache, part, 0.5f)));
        Assert.All(parts, part => Assert.Equal(isShownWhole, IsKept(cache, part, 1)));
    }

    [Fact]
    public void Parts_are_drawn_in_place_and_follow_keys_skins_and_sprites()
    {
        using var game = RigFixture.Open();
        var rig = game.AddRig();
        Assert.Equal(["FF0000", "FFFFFF", "FFFFFF", "clear", "clear"], Look(game));
        // The bounds take in the post and the arm but not the hidden lamp. The origin is the
        // picture's centre, (200, 200), so the arm's right end at x 300 lies at 1, and its top at
        // y 80 lies at 1.2.
        RigFixture.AssertNear(new Vector2(-0.2f, 0), rig.Bounds.Min);
        RigFixture.AssertNear(new Vector2(1, 1.2f), rig.Bounds.Max);

        // Both keys of "tuck" lie at 0.5 and hold afterwards: the arm goes behind the post, which
        // turns the crossing red, and the dot appears at the hand.
        rig.Scrub("tuck", 1);
        Assert.Equal(["FF0000", "FF0000", "FFFFFF", "FFFF00", "clear"], Look(game));

        // The skin recolours post and arm and turns the dot off, while the order set by "tuck"
        // stays, so the crossing shows the blue post.
        rig.Skin = "blue";
        rig.FindSlot("lamp")!.Show(game.App.Content.Load<Sprite>("dot.svg"));
        Assert.Equal(["0000FF", "0000FF", "00FFFF", "clear", "FFFF00"], Look(game));
    }

    [Fact]
    public void Scale_and_origin_place_the_bones()
    {
        using var game = RigFixture.Open("origin: [200, 100]\nscale: 2\nbones: { post: root }");
        var rig = game.AddRig();
        // The post's centre, (200, 150), lies 50 pixels below the origin: 50 * 2 / 100 gives 1
        // unit down.
        RigFixture.AssertNear(new Vector2(0, -1), rig.FindBone("post")!.RigPosition);

        // Changing the units after the load moves the bones as well: the hand is 100 pixels right
        // of the origin, and 100 * 2 / 1 = 200.
        rig.PixelsPerUnit = 1;
        RigFixture.AssertNear(new Vector2(200, 0), rig.FindBone("hand")!.RigPosition);
    }

    [Fact]
    public void Rigs_that_extend_one_file_share_its_reading_and_bind_it_each_to_their_own_bones_and_slots()
    {
        // The second rig has a bone before the arm, a slot before the lamp, another colour and its own picture, so
        // that an index, a rest or an attachment taken from the first would show.
        using var game = TestGame.WithFiles(
            ("one.svg", Picture("<g id='arm'/><g id='lamp'><rect width='9' height='9'/></g>")),
            (
                "two.svg",
                Picture(
                    "<g id='back'><rect width='5' height='5'/></g><g id='arm'/><g id='lamp'><rect width='7' height='7'/></g>"
                )
            ),
            (
                "_wave.yaml",
                "!RigData\nanimations:\n  wave: { length: 1, arm: { rotate: { 1: 90 Linear } },"
                    + " lamp: { color: { 1: 000000 Linear }, show: { 0.5: on }, order: { 0.5: front } } }"
            ),
            (
                "one.yaml",
                "extends: _wave.yaml\npicture: one.svg\nbones: { arm: [10, 10] }\nslots: { lamp: { color: FF0000 } }"
            ),
            (
                "two.yaml",
                "extends: _wave.yaml\npicture: two.svg\nbones: { hip: [5, 5], arm: [10, 10, hip] }\n"
                    + "slots: { lamp: { color: 0000FF } }"
            )
        );
        var (one, two) = (Wave(game, "one.yaml"), Wave(game, "two.yaml"));

        var library = game.App.Content.Library;
        // Both files must lead to one and the same reading of the animation, though each rig plays
        // it on its own bones.
        Assert.Same(WaveOf(library, "one.yaml"), WaveOf(library, "two.yaml"));
        // Half-way to 90 degrees is 45, negative because the file turns the other way. The hip
        // stays at 0, which shows that the turn did not land on the wrong bone.
        Assert.Equal((-45, -45, 0), (Turn(one, "arm"), Turn(two, "arm"), Turn(two, "hip")));
        var (lampOne, lampTwo) = (one.FindSlot("lamp")!, two.FindSlot("lamp")!);
        Assert.Equal((new Color(0.5f, 0, 0), new Color(0, 0, 0.5f)), (lampOne.Color, lampTwo.Color));
        // The front order equals the number of groups in each picture, two and three.
        Assert.Equal((2f, 3f), (lampOne.Order, lampTwo.Order));
        Assert.Equal(["one-lamp", "two-lamp"], [lampOne.Attachment!.Sprite.Name, lampTwo.Attachment!.Sprite.Name]);
    }

    private static Rig Wave(TestGame game, string file)
    {
        var rig = new Node(file).Add(new Rig { Data = game.App.Content.Load<RigData>(file) });
        // Hidden first, so that only the animation's "show" key can bring the lamp's attachment
        // back. The scrub stops exactly on that key's time, which counts as reached.
        rig.FindSlot("lamp")!.Hide();
        rig.Scrub("wave", 0.5f);
        return rig;
    }

    /// <summary>
    /// Rounded to hundredths, so that angles can be compared exactly.
    /// </summary>
    private static float Turn(Rig rig, string bone) => MathF.Round(rig.FindBone(bone)!.Rotation, 2);

    private static WrittenAnimation WaveOf(ContentLibrary library, string file) =>
        WrittenAnimation.Of(library, library.Document(file).AsMap()["animations"]!.AsMap()["wave"]!);

    private static string Picture(string groups) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 20'>{groups}</svg>";

    // A picture far larger than the arm, cut from it: only what lies over the arm is drawn, and the rig is no larger.
    [Fact]
    public void A_sprite_cut_from_an_attachment_shows_only_where_that_attachment_lies()
    {
        using var game = RigFixture.Open();
        var rig = game.AddRig();
        var arm = rig.FindSlot("arm")!;
        var before = (arm.Bounds, rig.Bounds);

        arm.Attachment = arm.Attachment!.CutFrom(game.App.Content.Load<Sprite>("dot.svg"), Matrix3x2.CreateScale(20));

        // The enlarged dot would also cover the post at (190, 150) and the hand's spot at x 305,
        // but both lie outside the arm and keep their look.
        Assert.Equal(["FF0000", "FFFF00", "FFFF00", "clear", "clear"], Look(game));
        Assert.Equal(before, (arm.Bounds, rig.Bounds));
    }

    // The square's picture is cut to its right half by a clip inside it, which the bounds of its drawing leave out.
    [Fact]
    public void A_sprite_cut_from_an_attachment_is_cut_also_by_a_clip_inside_that_attachment_s_picture()
    {
        using var game = TestGame.WithFiles(
            (
                "half.svg",
                Picture(
                    "<defs><clipPath id='right'><rect x='10' width='10' height='20'/></clipPath></defs>"
                        + "<g id='square' clip-path='url(#right)'><rect width='20' height='20'/></g>"
                )
            ),
            ("half.yaml", "!RigData\npicture: half.svg\nslots: { square: root }")
        );
        var rig = new Node("Half").Add(new Rig { Data = game.App.Content.Load<RigData>("half.yaml") });
        var own = rig.FindSlot("square")!.Attachment!;

        var cut = own.CutFrom(own.Sprite, Matrix3x2.CreateScale(3));

        // The attachment's own bounds span the whole square, so the part expected to show runs
        // from the middle of its lower edge to its upper right corner.
        var shown = Rect.Between(own.Bounds.At(new Vector2(0.5f, 0)), own.Bounds.Max);
        RigFixture.AssertNear(shown.Min, cut.Bounds.Min);
        RigFixture.AssertNear(shown.Max, cut.Bounds.Max);
    }

    /// <summary>The colours of the post, where the arm crosses it, the arm, the hand, and the lamp's corner.</summary>
    private static string[] Look(TestGame game)
    {
        // Four units over 400 pixels give 100 pixels to a unit, the rig's own scale, so the spots
        // can be written in the coordinates of its SVG. Only their y is turned over, since PixelAt
        // counts it upwards. This needs the rig to stand at the world's origin.
        var view = Rect.Around(Vector2.Zero, new Vector2(4));
        var picture = game.App.Get<Stage>().Capture("Look", view, 400, 400, LayerMask.All);
        (int X, int Y)[] spots = [(190, 150), (210, 110), (260, 100), (305, 100), (5, 5)];
        return [.. spots.Select(spot => Hex(picture.PixelAt(spot.X, 400 - spot.Y)))];
    }

    /// <summary>
    /// Only a fully transparent colour is "clear"; any other alpha is ignored.
    /// </summary>
    private static string Hex(Color color) =>
        color.A == 0 ? "clear" : $"{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";

    private static bool IsOpened(ContentLibrary library, string path) => Opened(library, path) is not null;

    /// <summary>
    /// The factory gives null instead of a new texture, so a path that nobody has opened yields
    /// null and the question itself opens nothing.
    /// </summary>
    private static SvgTexture? Opened(ContentLibrary library, string path) =>
        library.Opened<SvgTexture>(path, () => null!);

    /// <summary>Whether the cache has the pixels for showing the picture at this scale, which it makes if not.</summary>
    private static bool IsKept(RasterCache cache, SvgTexture picture, float scale)
    {
        // An unchanged byte count means that the pixels were already there. The cache must be idle
        // meanwhile.
        var before = cache.Bytes;
        picture.RasterFor(new Showing(scale, 1, MustNotWait: false, false, Card: null));
        return cache.Bytes == before;
    }

    /// <summary>Portraits shown at half size, as cards show their visitors.</summary>
    private sealed class Gallery : DataAsset
    {
        [HeldAt(0.5f)]
        public List<RigData> Portraits { get; set; } = [];
    }
}
