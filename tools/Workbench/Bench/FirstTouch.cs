using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// Whether a scene shows a child's first touch in the very next frame. Two games are brought alike to the moment of
/// the touch that the automatic player would make; one is touched, and the next frame of each must differ.
/// </summary>
internal static class FirstTouch
{
    private const float Patience = 10;
    private const float PictureScale = 0.25f;

    public static string Check(BenchScene scene)
    {
        using var touched = new HeadlessGame();
        using var untouched = new HeadlessGame();
        scene.Arrange(touched);
        scene.Arrange(untouched);
        if (FindFirstTouch(touched) is not var (finger, point))
            return "no touch to try";

        untouched.Step(touched.App.Clock.Frame - untouched.App.Clock.Frame);
        if (!Alike(touched, untouched))
            return "the two games part without a touch: cannot tell";

        touched.App.Input.Press(finger, point);
        touched.Step();
        untouched.Step();
        return Alike(touched, untouched)
            ? "a touch does NOT show in the next frame"
            : "a touch shows in the next frame";
    }

    /// <summary>Lets the automatic player play until it is about to touch, and stops it there.</summary>
    private static (int Finger, Vector2 Point)? FindFirstTouch(HeadlessGame game)
    {
        void Stop(int finger, Vector2 point) => throw new TouchFound(finger, point);
        game.Pressing += Stop;
        try
        {
            new Cook(game).PlayFor(Patience);
            return null;
        }
        catch (Exception thrown) when (Found(thrown) is { } found)
        {
            // The cook wraps what its player throws.
            return (found.Finger, found.Point);
        }
        catch (InvalidOperationException)
        {
            // Not a dish's step: no player knows where to touch.
            return null;
        }
        finally
        {
            game.Pressing -= Stop;
        }
    }

    private static TouchFound? Found(Exception? thrown) =>
        thrown is null ? null : thrown as TouchFound ?? Found(thrown.InnerException);

    private static bool Alike(HeadlessGame first, HeadlessGame second)
    {
        var (a, b) = (first.Picture(PictureScale), second.Picture(PictureScale));
        var alike = a.EncodePng().AsSpan().SequenceEqual(b.EncodePng());
        a.Destroy();
        b.Destroy();
        return alike;
    }

    private sealed class TouchFound(int finger, Vector2 point) : Exception
    {
        public int Finger => finger;
        public Vector2 Point => point;
    }
}
