using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Audio;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed partial class MakeAShape
{
    private const float AppearSeconds = 0.6f;
    private const float RevealSeconds = 2;
    private const float TracingSoundSeconds = 0.2f;

    [Authored]
    private DraggableDot _dragDot = null!;

    [Authored]
    private LineRenderer _line = null!;

    [Authored]
    private SpriteRenderer _shapeResult = null!;

    [Authored]
    private MechanicParticles _particles = null!;

    /// <summary>How near a finger must come to the dot, and on a tablet to a checkpoint.</summary>
    [Authored]
    private float _offsetTap = 1.3f;

    /// <summary>How far a finger may stray, and how near it must come to a checkpoint on a phone.</summary>
    [Authored]
    private float _offsetDrag = 1.5f;

    [Authored]
    private int _pointsPerFrame = 1;

    private ShapeMAS _currentShape = null!;
    private TargetController? _targetController;
    private float _nextTracingSound;
    private bool _isLeading;
    private bool _isFinishing;

    /// <summary>Null until a shape is chosen.</summary>
    public TracedPath? Path { get; private set; }

    protected override void OnLateUpdate()
    {
        if (Path is null || _isFinishing || HasEnded)
            return;

        for (var step = 0; step < _pointsPerFrame && Path.TryAdvance(); step++)
            CutTo(Path);
        if (Path.IsComplete)
            FinishAsync().Forget();
    }

    private void BeginTracing(ShapeMAS shape)
    {
        var path = new TracedPath(
            shape.GetSplineDots(),
            ScreenUtils.IsThisPhone() ? _offsetDrag : _offsetTap,
            _offsetDrag
        );
        (_currentShape, Path) = (shape, path);
        shape.View.Fade(1, AppearSeconds).From(0).Eased(Ease.Linear);
        (_line.Gradient, _line.Points) = (_shapes[0].Color, [path.Position]);

        (_dragDot.Node.Active, _dragDot.HoldRadius) = (true, _offsetTap);
        _dragDot.RollTo(path.Position, path.Direction);
        _dragDot.OnDotHold += OnHold;
        _dragDot.OnDotDrag += OnDrag;
        _dragDot.OnDotRelease += OnRelease;
        _targetController = new TargetController(InputController, _dragDot);
        _targetController.Enable();
        _dragDot
            .Node.Scale(1, AppearSeconds)
            .From(Vector2.Zero)
            .OnComplete(() =>
            {
                _dragDot.Beckon();
                OfferHints(new MoveByPathHint(new PathHintData([_dragDot], path.GetHintPoints)));
            });
    }

    private void OnHold(Vector2 touch)
    {
        _isLeading = true;
        OnDrag(touch);
        Sounds.TapSound.Play(_dragDot);
        _particles.Play(_dragDot.Position);
    }

    private void OnDrag(Vector2 touch) => _isLeading = _isLeading && Path!.Follow(touch);

    private void OnRelease()
    {
        Path!.LetGo();
        _particles.Stop();
    }

    private void CutTo(TracedPath path)
    {
        _dragDot.RollTo(path.Position, path.Direction);
        _particles.Drag(path.Position);
        _line.Points.Add(path.Position);
        if (Time.Now < _nextTracingSound)
            return;

        _nextTracingSound = Time.Now + TracingSoundSeconds;
        Sounds.TracingSound.Play(_dragDot);
    }

    private async Task FinishAsync()
    {
        var picture = _chosen!.View;
        _isFinishing = true;
        _targetController?.Disable();
        Hints.DisableAllHints();
        _particles.Stop();
        Sounds.TracingSound.Stop(_dragDot);
        Sounds.FinishSound.Play(this);
        if (Data.HasResult)
            Result.AddLayer(picture);

        _line.Points.AddRange(Path!.Remaining);
        (_currentShape.View.Enabled, _dragDot.Node.Active) = (false, false);
        (_shapeResult.Sprite, _shapeResult.Node.LocalScale) = (
            picture,
            new Vector2(_currentShape.View.Bounds.Width / picture.Size.X)
        );
        _ = _shapeResult.Fade(1, RevealSeconds).From(0);
        _ = _substance.Fade(0, RevealSeconds);
        await _line.Fade(0, RevealSeconds).Until(Token);

        Snapshooter.DestroyTexture(_substance.Sprite?.Texture);
        InvokeEnding();
    }
}
