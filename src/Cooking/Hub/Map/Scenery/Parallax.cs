namespace Tamsel.Cooking.Hub;

/// <summary>Makes a layer look far away by letting it travel with the camera.</summary>
public sealed class Parallax : Component
{
    /// <summary>0 stands in the street; 1 never leaves its place on the screen.</summary>
    [Authored]
    private float _distance;

    private float _restX;

    protected override void OnWake() => _restX = Node.XY.X;

    protected override void OnLateUpdate() => Node.XY = Node.XY with { X = _restX + Camera.Main.Node.XY.X * _distance };
}
