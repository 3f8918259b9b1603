using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>How a bubble bar fills: by time, by bursts, or both added up; and how it slides in and out.</summary>
public sealed class BubbleProgressData : DataAsset, IChecked
{
    /// <summary>Bursts that alone fill the bar; below 1 counts as 1.</summary>
    public int BubblesToPop { get; set; } = 10;

    /// <summary>Seconds that alone fill the bar; 0 or less fills it by bursts only.</summary>
    public float AutoFillDuration { get; set; } = 20;

    public bool IsProgressShowAnimated { get; set; }

    /// <summary>Of the slide in and of the slide out.</summary>
    public float ProgressShowDuration { get; set; } = 0.5f;

    public Ease ProgressShowEase { get; set; } = Ease.OutSine;

    public Ease ProgressHideEase { get; set; } = Ease.InSine;

    public Vector3 ProgressShownLocalPos { get; set; }

    public Vector3 ProgressHiddenLocalPos { get; set; }

    public IEnumerable<string> FindFaults()
    {
        if (BubblesToPop < 1)
            yield return "bubblesToPop below 1 ends the step at the first burst.";
        if (ProgressShowDuration < 0)
            yield return "progressShowDuration cannot be negative.";
    }
}
