namespace LipSync;

/// <summary>A mouth drawn by the sprite renderer on its node.</summary>
public sealed class LipSyncer : LipSyncerBase
{
    protected override void ShowSprite(Sprite sprite)
    {
        if (Node.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
    }
}
