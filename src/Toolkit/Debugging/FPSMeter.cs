namespace Tamsel.Toolkit.Debugging;

/// <summary>Shows the frame rate in the label on its node. Two taps on it within 0.3 seconds of game time open the scene anew.</summary>
public sealed class FPSMeter : Component
{
    private const float DoubleTapSeconds = 0.3f;

    private Label _text = null!;
    private SmoothedFrameTime _deltaTime;
    private float _lastTapTime;

    /// <summary>Bound to a tap on the meter.</summary>
    public void Restart()
    {
        if (Time.Now - _lastTapTime < DoubleTapSeconds)
            App.Scenes.Load(App.Scenes.Active.Name);
        else
            _lastTapTime = Time.Now;
    }

    protected override void OnWake() => _text = Node.Require<Label>();

    protected override void OnUpdate()
    {
        _deltaTime.Add(Time.PictureDelta);
        _text.Text = "fps: " + _deltaTime.Rate;
    }
}
