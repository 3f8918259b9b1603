namespace Tamsel.Toolkit.Variables;

/// <summary>A value in a data asset, through which scene objects share state without knowing each other.</summary>
public abstract class Variable : DataAsset
{
    public event Action? OnUpdate;

    /// <summary>Keeps the authored value whatever is set.</summary>
    [Authored("manualMode")]
    protected bool IsManual { get; private set; }

    public void InvokeUpdate() => OnUpdate?.Invoke();
}

/// <inheritdoc/>
public abstract class Variable<T>(T initial) : Variable
{
    [Authored]
    public T Value { get; private set; } = initial;

    /// <summary>Raises <see cref="Variable.OnUpdate"/> even for the value that it already holds.</summary>
    public void SetValue(T value)
    {
        if (IsManual)
            return;

        Value = value;
        InvokeUpdate();
    }

    public void SetValue(Variable<T> other) => SetValue(other.Value);
}
