using System.Globalization;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class MaterialTests
{
    [Theory]
    [InlineData("grey", "FF0000", "4C4C4C")]
    [InlineData("{ shader: grey, _Amount: 0 }", "FF0000", "FF0000")]
    [InlineData("grey", "FF000080", "4C4C4C80")]
    [InlineData("{ shader: gradient-map, _GradientTex: [0000FF, 00FF00] }", "FFFFFF", "00FF00")]
    [InlineData("{ shader: gradient-map, _GradientTex: [0000FF, 00FF00], _Luminosity: -1 }", "FFFFFF80", "0000FF80")]
    public void Recolouring_takes_in_the_tint_and_keeps_the_alpha(string material, string tint, string seen)
    {
        using var game = Swatches.Scene(
            $"A: {{ SpriteRenderer: {{ sprite: white.svg, color: {tint}, material: {material} }} }}"
        );

        var (expected, actual) = (Color.Parse(seen), game.ColorAt(0, 0));
        Assert.Equal(
            [expected.R, expected.G, expected.B, expected.A],
            new[] { actual.R, actual.G, actual.B, actual.A },
            (a, b) => MathF.Abs(a - b) < 0.02f
        );
    }

    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(0, 0)]
    [InlineData(1, 0.1f)]
    [InlineData(1, 2)]
    public void Frost_goes_from_wholly_clear_to_wholly_covering(float progress, float softness)
    {
        using var game = Swatches.Scene("Ice: { SpriteRenderer: { sprite: white.svg, material: frost } }");
        var ice = game.Find<SpriteRenderer>();
        ice.Material!.SetFloat("_Progress", progress);
        ice.Material.SetFloat("_EdgeSoftness", softness);

        var alpha = game.App.Get<Stage>().Capture("Ice", ice.Bounds, 100, 100, LayerMask.All).ReadAlpha();

        Assert.Equal([(byte)(progress * 255)], alpha.Distinct());
    }

    [Fact]
    public void A_copy_of_a_node_has_its_own_material()
    {
        using var game = Swatches.Scene("A: { SpriteRenderer: { material: { shader: grey, _Amount: 0.5 } } }");
        var original = game.Find<SpriteRenderer>();
        var copy = original.Node.Instantiate(null).Get<SpriteRenderer>()!;

        original.Material!.SetFloat("_Amount", 1);

        Assert.Equal(0.5f, copy.Material!.GetFloat("_Amount"));
    }

    [Theory]
    [InlineData("gray", "no shader 'gray'")]
    [InlineData("{ shader: grey, _Amont: 1 }", "has no '_Amont'")]
    [InlineData("broken", "broken.sksl")]
    public void A_faulty_material_is_named(string material, string fault)
    {
        using var game = TestGame.WithFiles(
            ("a.yaml", $"SpriteRenderer: {{ material: {material} }}"),
            ("shaders/broken.sksl", "half4 main(")
        );

        Assert.Contains(fault, Assert.Throws<ContentException>(() => game.App.Content.Load<Node>("a.yaml")).Message);
    }

    [Fact]
    public void Pieces_melt_into_one_mass_with_a_rim_that_fades_without_shrinking()
    {
        using var game = GreenMass(("A", -0.52f), ("B", 0.52f));
        var mass = game.Find<MeltRenderer>();

        Assert.Equal("GR.", game.Colors((0.5f, 0), (1.05f, 0), (1.3f, 0)));
        Assert.True(game.ColorAt(0, 0) is { A: 1, G: > 0.8f }, "The gap between the pieces closes.");
        mass.Alpha = 0.5f;
        Assert.Equal(0.5f, game.ColorAt(1.05f, 0).A, 0.02f);
        mass.Enabled = false;
        Assert.Equal("W.", game.Colors((0.5f, 0), (0, 0)));
    }

    [Fact]
    public void A_still_mass_shows_its_kept_picture_until_a_piece_moves_or_the_mass_fades()
    {
        using var game = GreenMass(("A", -0.52f), ("B", 0.52f), ("C", -3));
        using var window = new WindowPixels(game, width: 432, height: 270);

        window.DrawAlikeFrames();
        Assert.True(window.ColorAt(-0.6f, 0) is { R: < 0.1f, G: > 0.9f });

        // Within the mass's bounds, which stay as they were.
        game.Find("A").XY = new Vector2(-1.6f, 0);
        window.DrawAlikeFrames();
        Assert.True(window.ColorAt(-0.6f, 0) is { R: > 0.9f, G: > 0.9f }, "The piece has left.");
        Assert.True(window.ColorAt(-1.6f, 0) is { R: < 0.1f, G: > 0.9f }, "It is drawn where it went.");
        game.Find<MeltRenderer>().Alpha = 0.5f;
        window.DrawAlikeFrames();
        Assert.InRange(window.ColorAt(0.52f, 0).R, 0.4f, 0.6f);
    }

    /// <summary>A green mass with a red rim, melted from white squares one unit wide on the x axis.</summary>
    private static TestGame GreenMass(params (string Name, float X)[] pieces) =>
        Swatches.Scene(
            "Mass: { MeltRenderer: { pieces: Pieces, material: { shader: melt, _Color: 00FF00, _CrustColor: FF0000 } } }",
            $"Pieces: {{ children: {{ {string.Join(", ", pieces.Select(piece => $"{piece.Name}: {{ position: [{piece.X.ToString(CultureInfo.InvariantCulture)}, 0], SpriteRenderer: {{ sprite: white.svg }} }}"))} }} }}"
        );
}
