using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed partial class Mixer
{
    private const float WhiskPause = 0.5f;
    private const float ClearingSeconds = 0.6f;
    private const float FinishScale = 1.06f;
    private const float FinishSeconds = 0.3f;

    private readonly Queue<Sprite?> _stages = [];

    /// <summary>The picture that is coming.</summary>
    [Authored]
    private SpriteRenderer _bottomLayer = null!;

    /// <summary>The picture that is going.</summary>
    [Authored]
    private SpriteRenderer _topLayer = null!;

    [Authored]
    private Whisk _whisk = null!;

    [Authored]
    private ParticleEmitter _wellDone = null!;

    /// <summary>How far the content turns for each picture.</summary>
    [Authored]
    private float _iterationAngle = 360;

    /// <summary>Degrees for each second of stirring.</summary>
    [Authored]
    private float _rotationSpeed = 30;

    /// <summary>The pieces and the input, until they are stirred in.</summary>
    private List<SpriteRenderer> _unmixed = [];

    private float _currentRotation;

    public bool IsMixed { get; private set; }

    private async Task WhiskAsync()
    {
        Hints.DisableAllHints();
        await Wait.Seconds(WhiskPause, Token);
        FinishDragStage();

        var targetController = new TargetController(InputController, _whisk);
        _whisk.OnDrag += RotateContent;
        Sounds.WhiskAppearSound.Play(_whisk);
        _whisk.Show(new Vector2(0, Bowl.XY.Y), Sounds.StirSound, Sounds.ShakeSound);
        targetController.Enable();

        await Wait.Until(() => IsMixed, Token);
        await _whisk.IsUserInteractingAsync(Token);
        _whisk.Stop();
        targetController.Disable();
        EndAfterDelay();
    }

    private void FinishDragStage()
    {
        _tray.Node.MoveX(Camera.Main.View.Max.X + _tray.Bounds.Width, ClearingSeconds).Eased(Ease.InBack);
        Bowl.MoveX(0, ClearingSeconds).Eased(Ease.InOutSine);
        Result.GetTopLayerObject()?.SetParent(_topLayer.Node);
        _slots.SetParent(_topLayer.Node);
        _unmixed =
        [
            .. _topLayer.Node.GetAllInChildren<SpriteRenderer>(),
            .. Result.GetMonoLayers(),
            .. Result.GetIngredients(),
        ];
        foreach (var stage in new[] { Data.StageOneCanvas, Data.StageTwoCanvas, Data.OutputCanvas })
            _stages.Enqueue(stage);
        GoToNextStage();
    }

    private void GoToNextStage()
    {
        if (!_stages.TryDequeue(out var stage))
        {
            Finish();
            return;
        }

        (_currentRotation, _topLayer.Sprite, _bottomLayer.Sprite) = (0, _bottomLayer.Sprite, stage);
        (_topLayer.Alpha, _bottomLayer.Alpha) = (1, 0);
        if (stage is not null)
            _whisk.SplashLike(stage);
    }

    private void RotateContent()
    {
        var step = MathF.Min(_rotationSpeed * Time.Delta, _iterationAngle - _currentRotation);
        _currentRotation += step;
        _topLayer.Node.Rotation -= step;
        _bottomLayer.Node.Rotation -= step;

        var ratio = _currentRotation / _iterationAngle;
        (_bottomLayer.Alpha, _topLayer.Alpha) = (ratio, 1 - ratio);
        foreach (var picture in _unmixed)
            picture.Alpha = 1 - ratio;
        if (_unmixed.Count > 0)
            _whisk.HideBottom(1 - ratio);
        if (ratio < 1)
            return;

        _unmixed.Clear();
        GoToNextStage();
    }

    private void Finish()
    {
        IsMixed = true;
        _whisk.OnDrag -= RotateContent;
        Common.AllFinishSound.Play(this);
        _wellDone.Spawn(Bowl.Position);
        _bottomLayer.Node.Scale(FinishScale, FinishSeconds).Eased(Ease.OutSine).Yoyo(2);
    }
}
