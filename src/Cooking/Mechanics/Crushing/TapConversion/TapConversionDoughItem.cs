/*
 * Keeps one piece's state and shows the pictures that go with it. Setup comes first and puts the
 * piece in Unconverted; HandleTap moves it to Converting, and CompleteConversion to Idle, from
 * where taps switch it to Animating and the jump's end switches it back. TapConversion learns of
 * changes through the return value of HandleTap and through the two events. The slide to the final
 * place and the jump both move the same node, so a jump first stops a slide still running.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// A piece of dough with its filling on top. Tapped, it waits for the puff; halfway through the puff it is a closed
/// dumpling of its own shape and colour, and slides to its place. A dumpling at rest jumps when tapped.
/// </summary>
public sealed class TapConversionDoughItem : HintableItem
{
    /// <summary>
    /// A piece closer than this to its final place isn't moved: 0.0005 away it stays, 0.01 away it
    /// slides.
    /// </summary>
    private const float NoSlideDistance = 0.001f;

    [Authored]
    private SpriteRenderer? _baseRenderer;

    [Authored]
    private SpriteRenderer? _fillingRenderer;

    [Authored]
    private SpriteRenderer? _dumplingRenderer;

    [Authored]
    private Collider? _collider;

    private DoughItemState _state = DoughItemState.Unconverted;
    private string? _colorTypeId;
    private string? _shapeId;
    /// <summary>
    /// This and the other starting values hold only until Setup replaces them.
    /// </summary>
    private float _jumpHeight = 0.5f;
    private float _jumpDuration = 0.3f;
    private Vector3 _finalPosition;
    private float _repositionDuration = 0.3f;
    private Tween? _currentJumpTween;
    private Tween? _repositionTween;

    public enum DoughItemState
    {
        Unconverted = 0,
        Converting = 1,
        Idle = 2,
        Animating = 3,
    }

    public event Action<TapConversionDoughItem>? OnConverted;
    public event Action<TapConversionDoughItem>? OnDumplingTapped;

    /// <summary>
    /// A dumpling in mid-jump counts too, so it is still recorded if the step finishes at that
    /// moment.
    /// </summary>
    public bool IsConverted => _state is DoughItemState.Idle or DoughItemState.Animating;
    public DoughItemState State => _state;
    public string? ColorTypeId => _colorTypeId;
    public string? ShapeId => _shapeId;
    public SpriteRenderer? BaseView => _baseRenderer;
    public SpriteRenderer? FillingView => _fillingRenderer;
    public SpriteRenderer? DumplingView => _dumplingRenderer;

    public void Setup(
        Sprite? baseSprite,
        Sprite? fillingSprite,
        Sprite? dumplingSprite,
        string? colorTypeId,
        string? shapeId,
        float jumpHeight,
        float jumpDuration,
        Vector3 finalPosition,
        float repositionDuration
    )
    {
        (_colorTypeId, _shapeId, _jumpHeight, _jumpDuration) = (colorTypeId, shapeId, jumpHeight, jumpDuration);
        (_finalPosition, _repositionDuration, _state) = (finalPosition, repositionDuration, DoughItemState.Unconverted);
        TapConversionItemLog.SetupCalled(baseSprite, fillingSprite, dumplingSprite);

        // A missing renderer or picture is logged and that layer left as it is; the rest of the
        // setup goes on.
        if (_baseRenderer is null)
            TapConversionItemLog.NoBaseRenderer();
        else if (baseSprite is null)
            TapConversionItemLog.NoBaseSprite(colorTypeId);
        else
            Show(_baseRenderer, baseSprite, TapConversionItemLog.BaseSpriteSet);

        if (_fillingRenderer is null)
            TapConversionItemLog.NoFillingRenderer();
        else if (fillingSprite is null)
            TapConversionItemLog.NoFillingSprite();
        else
            Show(_fillingRenderer, fillingSprite, TapConversionItemLog.FillingSpriteSet);

        if (_dumplingRenderer is null)
            TapConversionItemLog.NoDumplingRenderer();
        else if (dumplingSprite is null)
            TapConversionItemLog.NoDumplingSprite(shapeId, colorTypeId);
        else
        {
            _dumplingRenderer.Sprite = dumplingSprite;
            // Hidden until CompleteConversion shows it in place of the dough and filling.
            _dumplingRenderer.Node.Active = false;
            TapConversionItemLog.DumplingSpriteSet(dumplingSprite.Name);
        }
        TapConversionItemLog.SetupComplete(colorTypeId, shapeId);
    }

    /// <summary>True when the tap starts a conversion; a dumpling at rest jumps instead.</summary>
    public bool HandleTap()
    {
        switch (_state)
        {
            case DoughItemState.Idle:
                PlayJumpAnimation();
                OnDumplingTapped?.Invoke(this);
                return false;
            case DoughItemState.Unconverted:
                // Set at the tap, not at the puff, so a second tap before the change falls through
                // to the default case.
                _state = DoughItemState.Converting;
                return true;
            // Converting and Animating pieces ignore taps.
            default:
                return false;
        }
    }

    /// <summary>The piece is a dumpling from now on. Only the first call counts.</summary>
    public void CompleteConversion()
    {
        // Keeps OnConverted from being raised twice, which would make TapConversion count the
        // piece twice.
        if (IsConverted)
            return;

        _state = DoughItemState.Idle;
        _baseRenderer?.Node.Active = false;
        _fillingRenderer?.Node.Active = false;
        _dumplingRenderer?.Node.Active = true;
        AnimateToFinalPosition();
        SetEligibility(false);
        TapConversionItemLog.ConversionComplete(_shapeId);
        // Raised last, because the handler may go on to finish the step and needs IsConverted to
        // be true by then.
        OnConverted?.Invoke(this);
    }

    /// <summary>
    /// Without a collider the comparison with true gives false, so the piece is never hit.
    /// </summary>
    public bool ContainsPoint(Vector2 point) => _collider?.Contains(point) == true;

    protected override void OnWake() => _dumplingRenderer?.Node.Active = false;

    protected override void OnDestroy()
    {
        // Stops the tweens so that neither goes on moving a destroyed node or sets its state.
        _currentJumpTween?.Kill();
        _repositionTween?.Kill();
        (OnConverted, OnDumplingTapped) = (null, null);
    }

    private void PlayJumpAnimation()
    {
        _currentJumpTween?.Kill();
        _state = DoughItemState.Animating;
        // The state returns to Idle only on completion, and until then further taps are ignored.
        _currentJumpTween = Node.Jump(JumpTarget(), _jumpHeight, _jumpDuration)
            .Eased(Ease.OutQuad)
            .OnComplete(() => _state = DoughItemState.Idle);
        TapConversionItemLog.Jumping();
    }

    /// <summary>Where it stands; a dumpling still sliding to its place hops the rest of the way there instead.</summary>
    private Vector3 JumpTarget()
    {
        // Without an active slide the target is the current position, so the dumpling jumps on the
        // spot.
        if (_repositionTween is not { IsActive: true } slide || Node.Parent is not { } parent)
            return Node.Position;

        // Killed so that the slide and the jump don't both move the node. The final position is
        // local while the jump takes a world position, hence the conversion.
        slide.Kill();
        return parent.ToWorld(_finalPosition);
    }

    private void AnimateToFinalPosition()
    {
        _repositionTween?.Kill();
        if (Vector3.Distance(Node.LocalPosition, _finalPosition) < NoSlideDistance)
            return;

        // A duration of zero or less places the piece at once, without a tween.
        if (_repositionDuration > 0)
        {
            _repositionTween = Node.MoveLocal(_finalPosition, _repositionDuration).Eased(Ease.OutBack);
            TapConversionItemLog.Sliding(_finalPosition);
        }
        else
        {
            Node.LocalPosition = _finalPosition;
            TapConversionItemLog.Placed(_finalPosition);
        }
    }

    /// <summary>
    /// The log action is passed in so that the base and the filling share this code and still log
    /// their own messages.
    /// </summary>
    private static void Show(SpriteRenderer renderer, Sprite sprite, Action<string> log)
    {
        renderer.Sprite = sprite;
        renderer.Node.Active = true;
        log(sprite.Name);
    }
}
