namespace Tamsel.Toolkit.Extensions;

/// <summary>A sprite renderer's picture from content, and its size in the world.</summary>
public static class SpriteExtension
{
    extension(SpriteRenderer sprite)
    {
        /// <summary>Loads the picture at once, by its path in content.</summary>
        public void LoadAsyncAssets(string name) => sprite.Sprite = App.Current.Content.Load<Sprite>(name);

        public Vector2 GetSize() => sprite.Bounds.Size;

        public float GetWidth() => sprite.GetSize().X;

        public float GetHeight() => sprite.GetSize().Y;
    }
}
