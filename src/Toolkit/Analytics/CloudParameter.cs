namespace Tamsel.Toolkit.Analytics;

/// <summary>A parameter as the analytics service takes it: a text, a whole number or a fraction.</summary>
public sealed record CloudParameter
{
    public CloudParameter(string name, string value) => (Name, Value) = (name, value);

    public CloudParameter(string name, long value) => (Name, Value) = (name, value);

    public CloudParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }
}
