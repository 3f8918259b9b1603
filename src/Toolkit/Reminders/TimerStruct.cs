namespace Tamsel.Toolkit.Reminders;

/// <summary>A delay in days, hours, minutes and seconds, written "days.hours.minutes.seconds".</summary>
public readonly record struct TimerStruct(int days, int hours = 0, int minutus = 0, int seconds = 0)
{
    public TimeSpan Span => new(days, hours, minutus, seconds);

    /// <summary>Field by field, as the repeating reminder's first delay is worked out.</summary>
    public static TimerStruct operator +(TimerStruct first, TimerStruct second) =>
        new(
            first.days + second.days,
            first.hours + second.hours,
            first.minutus + second.minutus,
            first.seconds + second.seconds
        );

    /// <summary>
    /// Null unless there are four numbers. A part that is not a number is logged, through <paramref name="onFault"/>.
    /// </summary>
    public static TimerStruct? Parse(string interval, Action onFault)
    {
        if (interval.Split('.') is not { Length: 4 } parts)
            return null;
        if (parts.Select(Number).ToArray() is [{ } d, { } h, { } m, { } s])
            return new TimerStruct(d, h, m, s);

        onFault();
        return null;
    }

    private static int? Number(string text) => int.TryParse(text, out var number) ? number : null;
}
