namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed partial class SoupSaucepan
{
    private const float StirSeconds = 7;
    private const float MovementSeconds = 3;
    private const float MergeDelay = MovementSeconds - 0.5f;
    private const float MergeSeconds = 3;
    private const float SpoonSeconds = 0.4f;
    private const float RampDelay = 3;
    private const float RampStep = 0.1f;
    private const float SpeedUpSeconds = 0.3f;
    private const float SpeedUp = 0.2f;
    private const float SlowDownSeconds = 0.4f;
    private const float SlowDown = 0.15f;

    // The spoon goes round twice while the pot itself turns slowly.
    private const float StirDegrees = 720;

    [Authored]
    private SpriteRenderer _mixingGravy = null!;

    /// <summary>Carries the spoon round the middle of the pot.</summary>
    [Authored]
    private Node _stirrer = null!;

    [Authored]
    private Node _spoon = null!;

    /// <summary>Degrees a frame, while the pot turns.</summary>
    private float _rotateEulersZ = 0.1f;
    private bool _canRotate;

    /// <summary>The pot starts to turn, the pieces gather in the middle and fade while the soup grows in.</summary>
    public Tween Stir(Sprite soup, CancellationToken token)
    {
        (_mixingGravy.Sprite, _mixingGravy.Color, _spoon.Active) = (soup, new Color(1, 1, 1, 0), true);
        _mixingGravy.Node.LocalScale = Vector2.Zero;
        StartRotate();
        ChangeSpeedRotateAsync(token).Forget();
        var stirring = new Sequence(Contents)
            .Then(_stirrer.Spin(StirDegrees, StirSeconds).Eased(Ease.InOutSine))
            .At(0, _spoon.Scale(1, SpoonSeconds).From(0).Eased(Ease.OutBack))
            .At(StirSeconds - SpoonSeconds, _spoon.Scale(0, SpoonSeconds).Eased(Ease.InBack))
            .At(MergeDelay, _mixingGravy.Node.Scale(1, MergeSeconds))
            .At(MergeDelay, _mixingGravy.Fade(1, MergeSeconds));
        foreach (var item in _items)
        {
            item.Lift();
            stirring.At(0, item.Node.MoveLocal(Vector2.Zero, MovementSeconds));
            stirring.At(MergeDelay, item.View.Fade(0, MergeSeconds));
        }
        return stirring;
    }

    public void StartRotate() => _canRotate = true;

    /// <summary>A frame-counted burst of speed, and the slowing back down.</summary>
    private async Task ChangeSpeedRotateAsync(CancellationToken token)
    {
        await Wait.Seconds(RampDelay, token);
        var counter = 0f;
        do
        {
            counter += Time.Delta;
            _rotateEulersZ += SpeedUp;
            await Wait.Seconds(RampStep, token);
        } while (counter <= SpeedUpSeconds);

        counter = 0;
        do
        {
            counter += Time.Delta;
            _rotateEulersZ -= SlowDown;
            await Wait.Seconds(RampStep, token);
        } while (counter <= SlowDownSeconds);
    }
}
