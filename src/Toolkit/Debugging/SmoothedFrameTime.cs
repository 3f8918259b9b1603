using System.Globalization;

namespace Tamsel.Toolkit.Debugging;

/// <summary>
/// The time between pictures, each picture closing a tenth of the gap. It starts from no time at all, so its first
/// frames tell of a very high rate.
/// </summary>
internal struct SmoothedFrameTime
{
    private const float Smoothing = 0.1f;

    public float Seconds { get; private set; }

    public void Add(float frameSeconds) => Seconds += (frameSeconds - Seconds) * Smoothing;

    /// <summary>Pictures a second, rounded up to a whole number.</summary>
    public readonly string Rate => MathF.Ceiling(1 / Seconds).ToString("0", CultureInfo.InvariantCulture);
}
