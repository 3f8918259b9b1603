using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The handle that the child pulls down a cut line. Only the finger's height counts, and the knife comes along.</summary>
public sealed class SliceIndicator : HintableItem, IMovable
{
    private const float CompletionShare = 0.8f;
    private const float FadeSeconds = 0.3f;
    private const float SlideBackSeconds = 0.3f;
    private const float BeckonSwell = 0.25f;
    private const float BeckonSeconds = 0.35f;

    [Authored]
    private SpriteRenderer _icon = null!;

    [Authored]
    private Collider _touchArea = null!;

    [Authored]
    private Pulse _pulse = null!;

    [Authored]
    private FingerTool _knife = null!;

    private SoundEvent? _tapSound;
    private SlicePair _line;
    private int _sliceCounter;
    private Tween? _slideBack;

    /// <summary>Raised when most of the line has been traced.</summary>
    public event Action? OnComplete;

    public bool IsHold { get; private set; }

    /// <summary>Where the finger last pulled it to.</summary>
    public Vector2 NewPosition { get; private set; }

    /// <summary>Begins a new item, whose first line is announced with the sound.</summary>
    public void Init(SoundEvent? tapSound) => (_tapSound, _sliceCounter) = (tapSound, 0);

    /// <summary>Appears at the line's upper end, and can be held at once.</summary>
    public void Setup(SlicePair line)
    {
        _line = line;
        Node.XY = line.A;
        Node.Active = true;
        if (_sliceCounter++ == 0)
            _tapSound.Play(this);
        _icon.Fade(1, FadeSeconds).From(0);
        _icon.Node.Scale(1, FadeSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    public void OnHold(Vector2 position)
    {
        _tapSound.Play(this);
        if (!_touchArea.Contains(Camera.Main.ScreenToWorld(position).XY))
        {
            Beckon();
            return;
        }

        IsHold = true;
        _slideBack?.Kill();
        _pulse.Stop();
        _knife.Follow(Node.XY);
    }

    public void OnMove(Vector2 position)
    {
        if (!IsHold)
            return;

        var traced = Numbers.Clamp01((_line.A.Y - Camera.Main.ScreenToWorld(position).Y) / _line.Length);
        Node.XY = NewPosition = Vector2.Lerp(_line.A, _line.B, traced);
        _knife.Follow(NewPosition);
        if (traced < CompletionShare)
            return;

        IsHold = false;
        _knife.Follow(_line.B);
        OnComplete?.Invoke();
    }

    public void OnRelease(Vector2 position)
    {
        _knife.PutDown();
        if (!IsHold)
            return;
        IsHold = false;
        _slideBack = Node.Move(_line.A, SlideBackSeconds).OnComplete(_pulse.Play);
    }

    private void Beckon()
    {
        _knife.Wiggle();
        _icon.Node.CompleteTweens();
        _icon.Node.PunchScale(BeckonSwell, BeckonSeconds);
    }
}
