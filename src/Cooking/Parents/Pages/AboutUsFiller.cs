/*
 * Keeps the about page in step with its record: the base class runs Init on each update, and Init
 * sets the texts and links, then moves the picture listener to the record's current image.
 */
using Tamsel.Cooking.Parents.Content;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>The about page: a heading, a text whose web links can be tapped, and a picture.</summary>
public sealed class AboutUsFiller : PageFiller
{
    [Authored]
    private Label _heading = null!;

    [Authored]
    private Label _paragraph = null!;

    [Authored]
    private Image _image = null!;

    private ImageData? _picture;

    private HomeContent Content => (HomeContent)Record;

    protected override void Init()
    {
        Log.Info("AboutUsFiller Init");
        Show(_heading, Content.Heading);
        Show(_paragraph, Content.Paragraph);
        AddExistingLinks(_paragraph, Content.Paragraph);

        // Init can run repeatedly, so the earlier picture is let go first; otherwise listeners
        // would pile up or a replaced picture could still set the sprite.
        _picture?.OnUpdate -= OnUpdate;
        _picture = Content.ImgData;
        _picture?.OnUpdate += OnUpdate;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _picture?.OnUpdate -= OnUpdate;
    }

    private void OnUpdate(PixelTexture texture)
    {
        Log.Info("AboutUsFiller OnUpdate");
        _image.Sprite = SpriteOf(texture);
    }
}
