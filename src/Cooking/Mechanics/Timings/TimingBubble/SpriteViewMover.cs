/*
 * Moves a door between a closed and an open place and swaps its picture as progress comes in. The
 * closed place is not authored: it is read from the door when SetToOpenPosition or
 * SetToOpenYPosition first moves it, so the matching close method needs that call before it.
 * OnProgress is meant to be called repeatedly, first to start the cross-fade and later to help
 * finish it. An overlay without the upgraded flag means that a fade is under way, and Kill uses
 * this to complete it at once.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// A door that slides open and shut along x or y, and once the cooking has come far enough cross-fades to a second
/// picture through an overlay.
/// </summary>
public sealed class SpriteViewMover : Component, IHoldsPictures
{
    private const string OverlayName = "door-upgrade-overlay";
    private const float OverlayDepth = -0.0001f;
    private const float ZeroScale = 1e-10f;
    private const float FadedAlpha = 0.05f;

    [Authored]
    private float _targetLocalY;

    [Authored]
    private float _duration = 0.6f;

    [Authored]
    private Ease _ease = Ease.OutSine;

    [Authored]
    private float _targetLocalX;

    [Authored]
    private SpriteRenderer? _target;

    [Authored]
    private Sprite? _upgradeSprite;

    [Authored]
    private float _upgradeAtProgress = 0.5f;

    [Authored]
    private float _crossFadeDuration = 0.8f;

    private bool _upgraded;
    private SpriteRenderer? _newSpriteView;
    /// <summary>
    /// The closed place on each axis has a flag of its own, because 0 is a valid coordinate and
    /// cannot mean "not read yet".
    /// </summary>
    private float _originalLocalX;
    private bool _originalXCaptured;
    private float _originalLocalY;
    private bool _originalYCaptured;

    public bool IsUpgraded => _upgraded;

    public SpriteRenderer? Door => _target;

    /// <summary>The face that the door takes on, which no renderer shows until then.</summary>
    public IEnumerable<Sprite> HeldPictures => _upgradeSprite is null ? [] : [_upgradeSprite];

    public void SetScale(Vector3 scale)
    {
        // A vector shorter than 0.00001 counts as no scale, since its squared length is compared
        // with 1e-10. This is how settings with a zero scale leave the door as authored.
        if (_target is null || scale.LengthSquared() < ZeroScale)
            return;

        _target.Node.LocalScale = scale.XY;
    }

    public void SetStartSprite(Sprite? sprite)
    {
        if (_target is not null && sprite is not null)
            _target.Sprite = sprite;
    }

    /// <summary>
    /// Must come before the cross-fade starts: the overlay takes its picture at the start, while
    /// the door takes this field at the end, and the two have to match.
    /// </summary>
    public void SetUpgradeSprite(Sprite? sprite)
    {
        if (sprite is not null)
            _upgradeSprite = sprite;
    }

    public void SetTargetLocalX(float x) => _targetLocalX = x;

    public void SetTargetLocalY(float y) => _targetLocalY = y;

    public void SetToOpenPosition()
    {
        if (_target is null)
            return;

        // Read before the door is moved, or the open place would be stored as the closed one. A
        // second call keeps the first value.
        CaptureClosedX();
        _target.Node.LocalPosition = _target.Node.LocalPosition with { X = _targetLocalX };
    }

    public void SetToOpenYPosition()
    {
        if (_target is null)
            return;

        CaptureClosedY();
        _target.Node.LocalPosition = _target.Node.LocalPosition with { Y = _targetLocalY };
    }

    public Task MoveXAsync(CancellationToken token) => SlideX(_targetLocalX, token);

    public Task MoveAsync(CancellationToken token) => SlideY(_targetLocalY, token);

    /// <summary>
    /// Without an earlier SetToOpenPosition there is no place to return to, so the task is complete
    /// at once and the door stays where it is.
    /// </summary>
    public Task CloseAsync(CancellationToken token) =>
        _originalXCaptured ? SlideX(_originalLocalX, token) : Task.CompletedTask;

    public Task CloseYAsync(CancellationToken token) =>
        _originalYCaptured ? SlideY(_originalLocalY, token) : Task.CompletedTask;

    public void OnProgress(float progress)
    {
        if (_target is null || _upgradeSprite is null || _upgraded || progress < _upgradeAtProgress)
            return;

        // The first call past the threshold starts the fade. Later calls finish it once the door
        // is nearly invisible: with 0.8 seconds of linear fade, alpha falls below 0.05 after 0.76
        // seconds, so this can come before the tween's own end.
        if (_newSpriteView is null)
            StartCrossFade(_target, _upgradeSprite);
        else if (_target.Alpha < FadedAlpha)
            OnCrossFadeComplete();
    }

    /// <summary>Stops every move; a picture change that has begun is finished at once.</summary>
    public void Kill()
    {
        if (_target is null)
            return;

        // The fade is stopped first, or it would go on lowering the alpha that ShowUpgraded
        // restores. The overlay is destroyed last, as its presence tells that a fade had begun;
        // with none begun, the door keeps its old picture.
        _target.KillTweens();
        if (_newSpriteView is not null && !_upgraded)
            ShowUpgraded(_target);
        DestroyOverlay();
        _target.Node.KillTweens();
    }

    private void StartCrossFade(SpriteRenderer door, Sprite upgrade)
    {
        // As a child of the door, the overlay follows a slide during the fade. It shares the
        // door's sorting layer and order, so the small Z offset is what sets the two apart.
        var overlay = new Node(OverlayName, door.Node);
        overlay.Position = door.Node.Position with { Z = door.Node.Position.Z + OverlayDepth };
        (overlay.LocalRotation, overlay.LocalScale) = (0, Vector2.One);
        _newSpriteView = overlay.Add<SpriteRenderer>();
        _newSpriteView.Sprite = upgrade;
        (_newSpriteView.SortingLayer, _newSpriteView.Order) = (door.SortingLayer, door.Order);
        _newSpriteView.Color = Color.White with { A = 0 };
        _newSpriteView.Fade(1, _crossFadeDuration).Eased(Ease.Linear);
        door.Fade(0, _crossFadeDuration).Eased(Ease.Linear).OnComplete(OnCrossFadeComplete);
    }

    private void OnCrossFadeComplete()
    {
        // Both the tween's end and OnProgress lead here, and whichever comes second must do
        // nothing.
        if (_upgraded || _target is null)
            return;

        _target.KillTweens();
        ShowUpgraded(_target);
        DestroyOverlay();
    }

    private void ShowUpgraded(SpriteRenderer door)
    {
        _upgraded = true;
        door.Sprite = _upgradeSprite;
        // The fade has taken the door's alpha down, so without this the new picture would stay
        // invisible.
        door.Color = Color.White;
    }

    private void DestroyOverlay()
    {
        if (_newSpriteView is null)
            return;

        // The tweens are killed before the node goes, so none is left working on a destroyed
        // renderer. Clearing the field makes a second call harmless.
        _newSpriteView.KillTweens();
        _newSpriteView.Node.Active = false;
        _newSpriteView.Node.DestroyNow();
        _newSpriteView = null;
    }

    /// <summary>
    /// Starts from wherever the door is and takes the same duration for any distance.
    /// </summary>
    private Task SlideX(float x, CancellationToken token) =>
        _target is null ? Task.CompletedTask : _target.Node.MoveLocalX(x, _duration).Eased(_ease).Until(token);

    private Task SlideY(float y, CancellationToken token) =>
        _target is null ? Task.CompletedTask : _target.Node.MoveLocalY(y, _duration).Eased(_ease).Until(token);

    private void CaptureClosedX()
    {
        if (_originalXCaptured)
            return;

        (_originalLocalX, _originalXCaptured) = (_target!.Node.LocalPosition.X, true);
    }

    private void CaptureClosedY()
    {
        if (_originalYCaptured)
            return;

        (_originalLocalY, _originalYCaptured) = (_target!.Node.LocalPosition.Y, true);
    }
}
