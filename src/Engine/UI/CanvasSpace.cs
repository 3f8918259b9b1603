namespace Tamsel.Engine.UI;

public enum CanvasSpace
{
    /// <summary>Fills the screen over all that the camera sees. World positions under it are screen pixels.</summary>
    Overlay,

    /// <summary>Fills the main camera's view, follows it, and is sorted among the sprites.</summary>
    Camera,

    /// <summary>Lies where its node is, with its own size; a scale of 0.01 makes a unit a pixel.</summary>
    World,
}
