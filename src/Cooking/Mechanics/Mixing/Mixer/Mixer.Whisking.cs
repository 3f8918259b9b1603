using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

// Once every piece is in, the whisk comes, and each stirring move turns the content on and fades it into the next
// picture: the input into the first stage, the first into the second, and the second into the mixture.
public sealed partial class Mixer
{
    private const float FinishScale = 1.02f;
    private const float FinishSeconds = 0.3f;
    private const int FirstStage = 2;

    /// <summary>The pictures still to come: the first stage, the second and the mixture, each there though empty.</summary>
    private readonly List<Sprite?> _stages = [];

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

    private float _currentRotation;
    private CancellationTokenSource? _rotationCancelationToken;

    public bool IsMixed { get; private set; }

    private void FinishDragStage()
    {
        MixerLog.AllPiecesIn();
        if (Result.GetTopLayerObject() is { } top)
        {
            top.SetParent(_topLayer.Node);
            top.LocalRotation = 0;
        }
        _slots?.SetParent(_topLayer.Node);
        _tray.Node.MoveX(Camera.Main.View.Max.X + _tray.Bounds.Width, DragStagePause).Eased(Ease.InBack);
        GoToNextStage();

        Sounds.WhiskAppearSound.Play(_whisk);
        _whisk.OnDrag += RotateContent;
        _whisk.Show(_vesselSkin.Node.XY, Sounds.StirSound, Sounds.ShakeSound);
        _targetController?.Enable();
    }

    private void GoToNextStage()
    {
        if (_stages.Count == FirstStage)
            foreach (var child in _topLayer.Node.Children.Reverse().ToList())
                child.Destroy();
        if (_stages.Count == 0)
        {
            FinishAsync().Forget();
            return;
        }

        _currentRotation = 0;
        (_topLayer.Sprite, _bottomLayer.Sprite) = (_bottomLayer.Sprite, _stages[0]);
        _stages.RemoveAt(0);
        StaticTools.ChangeAlpha(_topLayer.Node, 1);
        StaticTools.ChangeAlpha(_bottomLayer.Node, 0);
        if (_bottomLayer.Sprite is { } stage)
            _whisk.SplashLike(stage);
    }

    /// <summary>One step of turning for each stirring move, and none between them.</summary>
    private void RotateContent()
    {
        _rotationCancelationToken = new CancellationTokenSource();
        RotateContentAsync(_rotationCancelationToken.Token).Forget();
        StopRotation();
    }

    private void StopRotation()
    {
        _rotationCancelationToken?.Cancel();
        _rotationCancelationToken?.Dispose();
        _rotationCancelationToken = null;
    }

    /// <summary>Turns and fades the content by a frame's worth; the pass after the one that reached the angle turns it back to the angle and brings the next picture.</summary>
    private async Task RotateContentAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (_currentRotation < _iterationAngle)
                TurnContent(_rotationSpeed * Time.Delta);
            else
            {
                TurnContent(_iterationAngle - _currentRotation);
                GoToNextStage();
            }
            if (await Wait.Frame(token).WasCancelled())
                return;
        }
    }

    private void TurnContent(float step)
    {
        _topLayer.Node.LocalRotation -= step;
        _bottomLayer.Node.LocalRotation -= step;
        _currentRotation += step;
        var ratio = Numbers.Clamp01(_currentRotation / _iterationAngle);
        StaticTools.ChangeAlpha(_bottomLayer.Node, ratio);
        StaticTools.ChangeAlpha(_topLayer.Node, 1 - ratio);
        if (_stages.Count == FirstStage)
            _whisk.HideBottom(1 - ratio);
    }

    private async Task FinishAsync()
    {
        IsMixed = true;
        _whisk.OnDrag -= RotateContent;
        Common.AllFinishSound.Play(this);
        SayEndNear();
        _wellDone.Spawn(_vesselSkin.Node.Position);
        await _bottomLayer
            .Node.Scale(FinishScale, FinishSeconds)
            .Eased(Ease.OutSine)
            .OnComplete(() => _bottomLayer.Node.Scale(1, FinishSeconds).Eased(Ease.InSine))
            .Until(_tokenOnDestroy);
        await _whisk.IsUserInteractingAsync();
        if (_tokenOnDestroy.IsCancellationRequested)
            return;

        _whisk.Stop();
        _targetController?.Disable();
        MixerLog.Finished();
        await InitDelay(DelayBeforeTransition, InvokeEnding);
    }
}
