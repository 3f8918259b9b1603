namespace Tamsel.Cooking.Hub;

/// <summary>Keeps a panel within the part of the screen that no notch or bar of the system hides.</summary>
public sealed class SafeAreaHelper : Component
{
    private UiRect _rectTransform = null!;

    private static ScreenArea Shared => App.Current.Get<ScreenArea>();

    /// <summary>Applies the safe area now, rather than at the end of the frame.</summary>
    public void Refresh() => Apply();

    protected override void OnWake() => _rectTransform = Node.Require<UiRect>();

    protected override void OnLateUpdate()
    {
        if (!Shared.IsRead)
            Shared.Read(App.Screen);
        Apply();
    }

    private void Apply()
    {
        var (area, width, height) = (Shared.SafeArea, Shared.ScreenWidth, Shared.ScreenHeight);
        if (!Shared.IsRead || width <= 0 || height <= 0)
            return;

        _rectTransform.AnchorMin = new Vector2(MathF.Max(area.Min.X / width, 0), MathF.Max(area.Min.Y / height, 0));
        _rectTransform.AnchorMax = new Vector2(MathF.Min(area.Max.X / width, 1), MathF.Min(area.Max.Y / height, 1));
    }

    /// <summary>Read once for all the panels of a run.</summary>
    private sealed class ScreenArea
    {
        public Rect SafeArea { get; private set; }
        public float ScreenWidth { get; private set; }
        public float ScreenHeight { get; private set; }
        public bool IsRead { get; private set; }

        public void Read(ScreenState screen)
        {
            var insets = screen.SafeInsets;
            (ScreenWidth, ScreenHeight) = (screen.Width, screen.Height);
            SafeArea = new Rect(
                new Vector2(insets.Left, insets.Bottom),
                new Vector2(screen.Width - insets.Right, screen.Height - insets.Top)
            );
            IsRead = true;
        }
    }
}
