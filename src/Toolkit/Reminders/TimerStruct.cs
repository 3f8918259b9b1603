namespace Tamsel.Toolkit.Reminders;

public readonly record struct TimerStruct(int Days, int Hours = 0, int Minutes = 0, int Seconds = 0)
{
    public TimeSpan Span => new(Days, Hours, Minutes, Seconds);

    /// <summary>Reads "days.hours.minutes.seconds". Null for anything else, with a line in the log for a bad number.</summary>
    /// <param name="faultLine">What the log says of a bad number.</param>
    public static TimerStruct? Parse(string interval, string faultLine)
    {
        if (interval.Split('.').Select(Number).ToArray() is not [var days, var hours, var minutes, var seconds])
            return null;
        if ((days, hours, minutes, seconds) is ({ } d, { } h, { } m, { } s))
            return new TimerStruct(d, h, m, s);

        Log.Warning(faultLine);
        return null;
    }

    private static int? Number(string text) => int.TryParse(text, out var number) ? number : null;
}
