namespace Tamsel.Toolkit.UIKit;

/// <summary>An image that is always as high as its sprite needs at the width that it is given.</summary>
public sealed class InlineImage : Image
{
    protected override void OnUpdate()
    {
        if (Sprite is { PixelSize: var size })
            UiRect.Height = size.Y * UiRect.Width / size.X;
    }
}
