/*
 * Follows the finger down the current cut line and raises OnComplete once 0.8 of it is traced.
 * Init must come first, since the line is read from the slice item; SetupAsync then places the
 * handle and fades it in for a line. OnHold, OnMove and OnRelease share IsHold and _isAutoMoving:
 * a release short of the mark slides the handle back up, and a new hold stops that slide.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The handle that the child pulls down a cut line. Only the finger's height counts.</summary>
public sealed class SliceIndicator : HintableItem, IMovable
{
    private const float CompletionDistance = 0.8f;
    private const float FadeSeconds = 0.3f;
    private const float SlideBackSeconds = 0.3f;
    private const float IndicatorZ = -4;

    private static readonly Color Clear = Color.White with { A = 0 };

    [Authored]
    private SpriteRenderer? _icon;

    private SoundEvent? _tapSound;
    private SliceItem? _currentSliceItem;
    private int _sliceCounter;
    /// <summary>
    /// True while the handle slides back, and from a finished cut until the next hold, so that no
    /// cut is raised in either state.
    /// </summary>
    private bool _isAutoMoving;
    private Tween? _slideBack;

    /// <summary>Raised when most of the line has been traced.</summary>
    public event Action OnComplete = delegate { };

    public bool IsHold { get; private set; }

    /// <summary>Where the finger last pulled it to.</summary>
    public Vector3 NewPosition { get; private set; }

    private SpriteRenderer Sprite => field ??= Node.Require<SpriteRenderer>();
    private Pulse Pulse => field ??= Node.Require<Pulse>();

    private SlicePair Line => _currentSliceItem!.GetCurrentSlicePair();

    /// <summary>Begins a new item, whose first line is announced with the sound.</summary>
    public void Init(SoundEvent? tapSound, SliceItem item) =>
        (_tapSound, _currentSliceItem, _sliceCounter) = (tapSound, item, 0);

    /// <summary>Fades in at the line's upper end.</summary>
    public async Task SetupAsync(SlicePair slicePair, CancellationToken token)
    {
        Node.Position = slicePair.A.WithZ(IndicatorZ);
        Sprite.Color = Clear;
        if (_icon is not null)
            _icon.Color = Clear;
        Node.Active = true;
        // The counter rises only after the fade, so the sound plays for the item's first line and
        // not for later ones.
        if (_sliceCounter == 0)
            _tapSound.Play(this);
        await Task.WhenAll(FadeIn(Sprite, token), FadeIn(_icon, token));
        _sliceCounter++;
    }

    public void OnHold(Vector2 position)
    {
        // The finger must land on a collider whose node carries a handle; elsewhere nothing is
        // held.
        if (Colliders.At(Camera.Main.ScreenToWorld(position).XY)?.Node.Get<SliceIndicator>() is null)
            return;

        _isAutoMoving = false;
        IsHold = true;
        _slideBack?.Kill();
        Pulse.Stop();
        _tapSound.Play(this);
    }

    public void OnMove(Vector2 position)
    {
        if (!IsHold)
            return;

        var line = Line;
        // For an upright line from y 2 to y -2, a finger at y 0 gives (2 - 0) / 4 = 0.5, and one
        // at y -1.5 gives 0.875, enough to cut. The clamp keeps the handle on the line.
        var relativePosition = Numbers.Clamp01((line.A.Y - Camera.Main.ScreenToWorld(position).Y) / line.Length);
        NewPosition = Vector2.Lerp(line.A, line.B, relativePosition).WithZ(0);
        Node.XY = NewPosition.XY;
        CheckCutCompletion();
    }

    public void OnRelease(Vector2 position)
    {
        Node.LocalScale = Vector2.One;

        // The mouse is released where it never took hold.
        if (!IsHold)
            return;
        IsHold = false;
        if (_isAutoMoving || IsAtCompletionDistance(TracedShare()))
            return;

        _isAutoMoving = true;
        _slideBack = Node.Move(Line.A, SlideBackSeconds)
            .OnComplete(() =>
            {
                _isAutoMoving = false;
                Pulse.Play();
            });
    }

    /// <summary>Cuts once the indicator has come far enough down, unless it is on its way back.</summary>
    public void CheckCutCompletion()
    {
        if (_isAutoMoving || !IsAtCompletionDistance(TracedShare()))
            return;

        // The state is settled before the event, since a listener such as DoCut may move the item
        // on to its next line; the release that follows then finds no hold.
        Node.LocalScale = Vector2.One;
        IsHold = false;
        _isAutoMoving = true;
        OnComplete();
        Pulse.Play();
    }

    public static bool IsAtCompletionDistance(float relativePosition) =>
        MathF.Abs(relativePosition) >= CompletionDistance;

    protected override void OnDestroy()
    {
        if (Node.Get<SpriteRenderer>() is { } sprite)
            Tween.KillAll(sprite);
        if (_icon is not null)
            Tween.KillAll(_icon);
        (_icon, _tapSound) = (null, null);
        base.OnDestroy();
    }

    private float TracedShare() => MathF.Abs(Node.XY.Y - Line.A.Y) / Line.Length;

    private static Task FadeIn(SpriteRenderer? renderer, CancellationToken token) =>
        renderer?.Fade(1, FadeSeconds).Until(token) ?? Task.CompletedTask;
}
