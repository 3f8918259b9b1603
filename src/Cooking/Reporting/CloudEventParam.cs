namespace Tamsel.Cooking.Reporting;

/// <summary>One parameter of an event for the analytics service: a text, which is sent in snake case, or a number.</summary>
public readonly record struct CloudEventParam(
    string Name,
    string StringValue,
    long LongValue = CloudEventParam.NoNumber
)
{
    /// <summary>Marks a text parameter.</summary>
    public const long NoNumber = long.MaxValue;

    public CloudEventParam(string name, Enum value)
        : this(name, value.ToString()) { }

    public CloudEventParam(string name, long value)
        : this(name, "", value) { }
}
