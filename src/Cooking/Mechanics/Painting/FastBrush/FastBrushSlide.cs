namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// Where the brush step's things stand once laid out, and their slide in and out: the surface and its base come in
/// from the left, the jars and the brush from below, all at once. What came before and lies loose under the paint,
/// without a base to carry it, leaves with the surface, so that no bare picture of it stays behind.
/// </summary>
public sealed class FastBrushSlide(
    Node owner,
    FastBrushView view,
    Node? baseInstance,
    Node? customJarInstance,
    IReadOnlyList<Node> looseLayers
)
{
    private Vector3 _paintableTargetPos;
    private Vector3 _jarTargetPos;
    private Vector3 _brushTargetPos;
    private Vector3 _baseInstanceTargetPos;
    private Vector3 _customJarTargetPos;
    private Sequence? _introSeq;
    private Sequence? _outroSeq;

    /// <summary>Where the surface was laid out, whether or not it has slid in yet.</summary>
    public Vector3 PaintableTarget => _paintableTargetPos;

    private Node Paintable => view.PaintableShape.Node;

    private Node Brush => view.Brush.Node;

    public void RecordTargets()
    {
        _paintableTargetPos = Paintable.Position;
        _jarTargetPos = view.Jar?.Position ?? Vector3.Zero;
        _brushTargetPos = Brush.Position;
        if (baseInstance is not null)
            _baseInstanceTargetPos = baseInstance.Position;
        if (customJarInstance is not null)
            _customJarTargetPos = customJarInstance.Position;
    }

    public void MoveOffScreen()
    {
        var (x, y) = OffScreen();
        PlaceAtX(Paintable, x);
        if (baseInstance is not null)
            PlaceAtX(baseInstance, x + (_baseInstanceTargetPos.X - _paintableTargetPos.X));
        if (view.Jar is { Active: true } jar)
            PlaceAtY(jar, y);
        if (customJarInstance is not null)
            PlaceAtY(customJarInstance, y);
        PlaceAtY(Brush, y + (_brushTargetPos.Y - _jarTargetPos.Y));
    }

    public async Task PlayIntroAsync(FastBrushMechanicData data, CancellationToken token)
    {
        _introSeq?.Kill();
        _introSeq = Slide(
            _paintableTargetPos.X,
            _baseInstanceTargetPos.X,
            _jarTargetPos.Y,
            _customJarTargetPos.Y,
            _brushTargetPos.Y,
            data.IntroSlideDuration,
            data.IntroEase
        );
        await _introSeq.Until(token);
    }

    public async Task PlayOutroAsync(FastBrushMechanicData data, CancellationToken token)
    {
        _outroSeq?.Kill();
        var (x, y) = OffScreen();
        _outroSeq = Slide(
            x,
            x + (_baseInstanceTargetPos.X - _paintableTargetPos.X),
            y,
            y,
            y + (_brushTargetPos.Y - _jarTargetPos.Y),
            data.OutroSlideDuration,
            data.OutroEase
        );
        foreach (var layer in looseLayers)
        {
            if (layer.IfAlive() is { } alive)
                _ = _outroSeq.With(
                    alive
                        .MoveX(alive.Position.X + x - Paintable.Position.X, data.OutroSlideDuration)
                        .Eased(data.OutroEase)
                );
        }
        await _outroSeq.Until(token);
    }

    public void Kill()
    {
        _introSeq?.Kill();
        _outroSeq?.Kill();
    }

    /// <summary>Beyond the lower left corner of the screen: the surface to the left, the jar and brush below.</summary>
    private static (float X, float Y) OffScreen()
    {
        var corner = Camera.MainOrNull?.View.Min ?? Vector2.Zero;
        return (corner.X - FastBrush.OFF_SCREEN_MARGIN, corner.Y - FastBrush.OFF_SCREEN_MARGIN);
    }

    /// <summary>One sequence that moves the surface and base sideways and the jars and brush up or down, all at once.</summary>
    private Sequence Slide(
        float paintX,
        float baseX,
        float jarY,
        float customJarY,
        float brushY,
        float seconds,
        Ease ease
    )
    {
        var sequence = new Sequence(owner);
        sequence.With(Paintable.MoveX(paintX, seconds).Eased(ease));
        if (baseInstance is not null)
            sequence.With(baseInstance.MoveX(baseX, seconds).Eased(ease));
        if (view.Jar is { Active: true } jar)
            sequence.With(jar.MoveY(jarY, seconds).Eased(ease));
        if (customJarInstance is not null)
            sequence.With(customJarInstance.MoveY(customJarY, seconds).Eased(ease));
        sequence.With(Brush.MoveY(brushY, seconds).Eased(ease));
        return sequence;
    }

    private static void PlaceAtX(Node node, float x) => node.Position = node.Position with { X = x };

    private static void PlaceAtY(Node node, float y) => node.Position = node.Position with { Y = y };
}
