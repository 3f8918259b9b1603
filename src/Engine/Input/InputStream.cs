using System.Runtime.InteropServices;

namespace Tamsel.Engine.Input;

/// <summary>
/// Turns what the host reports into one state a frame. A finger has one phase in a frame, so a tap quicker than a
/// frame is spread over two and nothing is lost; its moves within a frame are joined.
/// </summary>
public sealed class InputStream
{
    private readonly List<Touch> _touches = [];
    private readonly Queue<Touch> _reports = [];
    private readonly HashSet<int> _putOff = [];
    private readonly HashSet<char> _keyPresses = [];
    private readonly HashSet<char> _keysPressed = [];
    private readonly HashSet<ArrowKey> _arrowsHeld = [];
    private int _backPresses;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);
    public bool WasBackPressed { get; private set; }
    public bool AllowsMany { get; set; } = true;

    /// <summary>While it is set, it hears the back key and <see cref="WasBackPressed"/> stays false.</summary>
    public Action? BackCaptor { get; set; }

    public void Press(int id, Vector2 position) => _reports.Enqueue(new Touch(id, TouchPhase.Began, position));

    public void Move(int id, Vector2 position) => _reports.Enqueue(new Touch(id, TouchPhase.Moved, position));

    public void Lift(int id, Vector2 position) => _reports.Enqueue(new Touch(id, TouchPhase.Ended, position));

    /// <summary>The system took the finger away, as it does with a resting palm.</summary>
    public void Cancel(int id, Vector2 position) => _reports.Enqueue(new Touch(id, TouchPhase.Canceled, position));

    public void PressBack() => _backPresses++;

    /// <summary>
    /// A key of a letter, a digit, the space bar, the point, the minus, the backspace ('\b') or the return ('\r'), as
    /// its character, for the developers' benches; the game itself needs none.
    /// </summary>
    public void PressKey(char key) => _keyPresses.Add(char.ToLowerInvariant(key));

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasKeyPressed(char key) => _keysPressed.Contains(char.ToLowerInvariant(key));

    /// <summary>An arrow key went down or came up.</summary>
    public void HoldArrow(ArrowKey arrow, bool isDown)
    {
        if (isDown)
            _arrowsHeld.Add(arrow);
        else
            _arrowsHeld.Remove(arrow);
    }

    /// <summary>The way that the arrow keys held down point: each axis −1, 0 or 1, up positive.</summary>
    public Vector2 Arrows => new(Axis(ArrowKey.Left, ArrowKey.Right), Axis(ArrowKey.Down, ArrowKey.Up));

    private float Axis(ArrowKey negative, ArrowKey positive) =>
        (_arrowsHeld.Contains(positive) ? 1 : 0) - (_arrowsHeld.Contains(negative) ? 1 : 0);

    internal void CancelAll()
    {
        _reports.Clear();
        foreach (var touch in _touches)
            _reports.Enqueue(touch with { Phase = TouchPhase.Canceled });
    }

    internal void BeginFrame()
    {
        WasBackPressed = _backPresses > 0 && BackCaptor is null;
        if (_backPresses > 0)
            Guard.Run(BackCaptor);
        _backPresses = 0;
        _keysPressed.Clear();
        _keysPressed.UnionWith(_keyPresses);
        _keyPresses.Clear();

        _touches.RemoveAll(static touch => touch.IsLifted);
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            touch = new Touch(touch.Id, TouchPhase.Stationary, touch.Position);

        _putOff.Clear();
        for (var left = _reports.Count; left > 0; left--)
        {
            var report = _reports.Dequeue();
            if (_putOff.Contains(report.Id) || !TryApply(report))
            {
                _putOff.Add(report.Id);
                _reports.Enqueue(report);
            }
        }
    }

    /// <summary>False if the report must wait for the next frame.</summary>
    private bool TryApply(Touch report)
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
        {
            if (touch.Id == report.Id)
                return TryChange(ref touch, report);
        }

        if (report.Phase == TouchPhase.Began && (AllowsMany || _touches.TrueForAll(static touch => touch.IsLifted)))
            _touches.Add(report);
        return true;
    }

    private static bool TryChange(ref Touch touch, Touch report)
    {
        var joinsMove = touch.Phase == TouchPhase.Moved && report.Phase == TouchPhase.Moved;
        if (touch.Phase != TouchPhase.Stationary && !joinsMove)
            return false;

        if (report.IsLifted || (report.Phase == TouchPhase.Moved && report.Position != touch.Position))
            touch = report with { Delta = touch.Delta + report.Position - touch.Position };
        return true;
    }
}
