namespace Tamsel.Toolkit.BackKey;

/// <summary>
/// Passes the back key on to the popups and pages that are open, at most once in <see cref="FrameDelta"/> seconds and
/// only while the interface takes input.
/// </summary>
public sealed class EscapeButtonClickHandler : ComponentSingleton<EscapeButtonClickHandler>
{
    public const float FrameDelta = 0.6f;

    private float _frameCounter;

    private static Subscribers Shared => App.Current.Get<Subscribers>();

    public static void Subscribe(Action onBack) => Shared.OnBackButtonClicked += onBack;

    public static void Unsubscribe(Action onBack) => Shared.OnBackButtonClicked -= onBack;

    /// <summary>Gives the key to one listener alone until <see cref="Release"/>: a popup that lies over all others.</summary>
    public static void Claim(Action onBack) => Shared.Claimant = onBack;

    public static void Release(Action onBack) => Shared.Claimant -= onBack;

    protected override void OnUpdate()
    {
        _frameCounter += Time.Delta;
        if (!Touches.WasBackPressed || !Pointers.AreOn || _frameCounter <= FrameDelta)
            return;

        Guard.Raise(Shared.Claimant ?? Shared.OnBackButtonClicked);
        _frameCounter = 0;
    }

    private sealed class Subscribers
    {
        public Action? OnBackButtonClicked { get; set; }
        public Action? Claimant { get; set; }
    }
}
