namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>The brush step's tuning: when enough shows, how long the brush goes on, its flight home, pulse and slides.</summary>
public sealed class FastBrushMechanicData : DataAsset
{
    /// <summary>The painted percent that counts as enough.</summary>
    public float CompletionPercent { get; init; } = 70;

    /// <summary>Seconds of painting allowed once enough shows.</summary>
    public float ExtraTimeAfterGoal { get; init; } = 3;

    public float BrushReturnDuration { get; init; } = 0.5f;

    /// <summary>Seconds without a touch before the resting brush pulses.</summary>
    public float HintIdleTimeout { get; init; } = 5;

    public float IdlePulseScale { get; init; } = 1.2f;

    /// <summary>Seconds of one half of the pulse, growing or shrinking.</summary>
    public float IdlePulseDuration { get; init; } = 0.5f;

    public float IntroSlideDuration { get; init; } = 0.6f;
    public float OutroSlideDuration { get; init; } = 0.5f;
    public Ease IntroEase { get; init; } = Ease.OutBack;
    public Ease OutroEase { get; init; } = Ease.InBack;
}
