namespace Tamsel.Toolkit.Debugging;

/// <summary>A frame-rate counter that stays on the screen from scene to scene.</summary>
public sealed class FpsStats : Component
{
    private const string KeptName = "FPSCanvasDD";

    [Authored]
    private Label _fpsText = null!;

    private SmoothedFrameTime _deltaTime;

    // The game always runs its logic at 60 frames a second, which is the rate that a phone would be asked for.
    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        Node.Name = KeptName;
    }

    protected override void OnUpdate()
    {
        _deltaTime.Add(Time.PictureDelta);
        _fpsText.Text = "FPS: " + _deltaTime.Rate;
    }
}
