namespace Tamsel.Cooking.Data;

/// <summary>A step that works on what the step before made, unless it is given a picture of its own to work on.</summary>
public interface ICanvasData
{
    Sprite? InputCanvas { get; }
}
