namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The feel of the buffet: how bowls are picked up, carried, caught by a slot and sent home.</summary>
public sealed class BuffetConfig : DataAsset
{
    public float DragScale { get; init; } = 1.15f;

    /// <summary>How far a finger travels from its press before the bowl follows it.</summary>
    public float TapThreshold { get; init; } = 0.2f;

    public int DragSortingOrder { get; init; } = 100;

    /// <summary>A slot catches a release only when the finger lifts nearer to it than this.</summary>
    public float MagnetRadius { get; init; } = 3;

    public float SnapDuration { get; init; } = 0.25f;
    public Ease SnapEase { get; init; } = Ease.OutBack;
    public float SwapDuration { get; init; } = 0.3f;
    public Ease SwapEase { get; init; } = Ease.InOutQuad;
    public float ReturnDuration { get; init; } = 0.3f;
    public Ease ReturnEase { get; init; } = Ease.OutBack;
    public float ScaleUpDuration { get; init; } = 0.15f;
    public Ease ScaleUpEase { get; init; } = Ease.OutBack;
    public float ScaleDownDuration { get; init; } = 0.15f;
    public Ease ScaleDownEase { get; init; } = Ease.OutQuad;
    public Color SlotHighlightColor { get; init; } = new(1, 1, 1, 1);
    public Color SlotNormalColor { get; init; } = new(1, 1, 1, 0.5f);

    /// <summary>One half of a slot's blink, and its fade back to rest.</summary>
    public float SlotBlinkDuration { get; init; } = 0.5f;

    public int SlotSortingOrderOffset { get; init; } = 10;

    /// <summary>Between the bell and the end of the step.</summary>
    public float FinishDelay { get; init; } = 0.5f;

    public float ButtonScaleUpDuration { get; init; } = 0.3f;
    public Ease ButtonScaleUpEase { get; init; } = Ease.OutBack;

    /// <summary>The shrink during a snap or a return takes this share of the flight.</summary>
    public float ScaleDownRatio { get; init; } = 0.8f;

    /// <summary>The z of every point of the world made from a touch.</summary>
    public float WorldZ { get; init; }

    /// <summary>Where a bowl rests, from its slot's middle.</summary>
    public Vector2 PlacedOffset { get; init; }

    public BuffetColorMapping? ColorMapping { get; init; }
}
