/*
 * Cuts a two-coloured picture and checks the pieces' order, extent, look and movement. Each test
 * opens the scene below, in which the loaf spans -2 to 2 across, and cuts it along a line given in
 * world units. Cut returns the pieces, which can be cut again, while the node that was cut leaves
 * the board at the end of the frame.
 */
using Tamsel.Engine.Slicing;

namespace Tamsel.Tests.Engine.Slicing;

public sealed class SliceableTests : IDisposable
{
    // Four units by two: red on the left, blue on the right. The node mirrors it.
    private const string Loaf = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
          <path d="M0 0h100v100H0z" fill="#F00"/><path d="M100 0h100v100H100z" fill="#00F"/>
        </svg>
        """;

    /// <summary>
    /// The negative scale puts blue on the left and red on the right in the world, so pieces that
    /// ignored the mirror would show the wrong colours. Without gravity a piece moves only when
    /// pushed.
    /// </summary>
    private const string Scene = """
        children:
          Camera: { extends: /scenes/camera.yaml, Camera: { background: FFFFFF } }
          Board:
            children:
              Loaf:
                scale: [-2, 2]
                SpriteRenderer: { sprite: loaf.svg }
                RigidBody: { kind: Static, gravityScale: 0 }
                Sliceable:
        """;

    private readonly TestGame _game = TestGame.WithFiles(("loaf.svg", Loaf), ("T.scene.yaml", Scene));
    private readonly Sliceable _loaf;

    public SliceableTests()
    {
        _game.Open("T");
        _loaf = _game.Find<Sliceable>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cuts_downwards_leave_the_left_part_last_to_be_cut_again()
    {
        IReadOnlyList<Sliceable>? heard = null;
        _loaf.Sliced += pieces => heard = pieces;

        var first = CutAt(_loaf, 1);
        // For a downward line the last piece is the left one, so repeated cuts can work from right
        // to left by always taking the last.
        var second = CutAt(first[^1], -1);
        // The loaf was already cut, so a further cut yields nothing, even before its node is gone.
        Assert.Empty(CutAt(_loaf, 0));
        _game.Step();

        Assert.Same(first, heard);
        var nodes = _game.Find("Board").Children;
        Assert.Equal([first[0].Node, second[0].Node, second[1].Node], nodes);
        var spans = nodes.Select(node => node.Require<Collider>().Bounds);
        // The cut's thickness of 0.2 takes 0.1 from either side: the line at 1 leaves edges at 0.9
        // and 1.1.
        Assert.Equal(
            [(1.1f, 2), (-0.9f, 0.9f), (-2, -1.1f)],
            spans.Select(span => (MathF.Round(span.Min.X, 1), MathF.Round(span.Max.X, 1)))
        );
    }

    [Fact]
    public void In_a_window_the_outline_is_traced_on_a_worker_before_the_first_cut()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            ("loaf.svg", Loaf),
            ("T.scene.yaml", Scene)
        );
        game.Open("T");
        var loaf = game.Find<SpriteRenderer>().Sprite!.Texture;
        var outlines = game.App.Get<Outlines>();

        // Tracing runs beside the frames in real time, so the test steps until the worker has
        // finished instead of counting frames.
        game.WaitUntil(() => outlines.IsTraced(loaf));
        Assert.Equal(2, game.Find<Sliceable>().Cut(new Vector2(0, -2), new Vector2(0, 2)).Count);
    }

    [Fact]
    public void A_line_that_misses_gives_one_whole_piece()
    {
        // The line at 3 passes the loaf, which ends at 2. The caller still gets a piece, with the
        // full width of 4.
        var piece = Assert.Single(CutAt(_loaf, 3));

        Assert.Equal(4, piece.Node.Require<Renderer>().Bounds.Width, 0.05f);
    }

    [Fact]
    public void Pieces_show_their_own_part_with_a_smooth_edge_and_move_as_bodies()
    {
        // The slanted line passes through (1, 0), so the left piece keeps all the blue and half of
        // the red.
        var pieces = _loaf.Cut(new Vector2(1.3f, 2), new Vector2(0.7f, -2));
        pieces[0].Body.AddImpulse(new Vector2(2, 0));
        // The left piece stays put while the right one drifts away, which opens the white gap seen
        // at 2.
        pieces[1].Body.Kind = BodyKind.Static;
        _game.Wait(1);

        var picture = _game.Picture();
        Color At(float x, float y)
        {
            var pixel = _game.OnScreen(new Vector2(x, y));
            return picture.PixelAt((int)pixel.X, (int)pixel.Y);
        }
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        Assert.Equal([blue, red, Color.White, red], [At(-1, 0), At(0.5f, 0), At(2, 0), At(3.5f, 0)]);
        // Near x = 1 the line shifts from 0.97 to 1.03 over these samples. Red has no green and
        // white has full green, so a value between them is a blended edge pixel.
        Assert.Contains(Enumerable.Range(-20, 40), y => At(1, y / 100f).G is > 0.2f and < 0.8f);
    }

    private static IReadOnlyList<Sliceable> CutAt(Sliceable food, float x) =>
        food.Cut(new Vector2(x, 3), new Vector2(x, -3), thickness: 0.2f);
}
