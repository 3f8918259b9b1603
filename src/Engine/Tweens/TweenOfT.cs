namespace Tamsel.Engine.Tweens;

/// <summary>A tween that leads one value straight to a goal.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly TweenedValue<T> _value;
    private T _start;
    private T _goal;
    private bool _isStartGiven;
    private bool _isRelative;

    internal Tween(object? target, TweenedValue<T> value, T goal, float seconds)
        : base(target, seconds) => (_value, _goal) = (value, goal);

    /// <summary>Given a start and a goal, an equal start that lies nearer to the goal, as angles have.</summary>
    internal Func<T, T, T>? Shortcut { get; set; }

    /// <summary>Starts from this value, which is set at once, so that nothing flashes during a delay.</summary>
    public Tween<T> From(T start)
    {
        (_start, _isStartGiven) = (start, true);
        _value.Set(start);
        return this;
    }

    /// <summary>Turns the tween round: it comes from what was given as its goal to the value that holds now.</summary>
    public Tween<T> From()
    {
        var now = _value.Get();
        var start = _isRelative ? _value.Add(now, _goal) : _goal;
        (_goal, _isRelative) = (now, false);
        return From(start);
    }

    /// <summary>Counts the goal from the start value.</summary>
    public Tween<T> Relative()
    {
        _isRelative = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!_isStartGiven)
            _start = _value.Get();
        if (_isRelative)
            _goal = _value.Add(_start, _goal);
        else if (Shortcut is not null && !_isStartGiven)
            _start = Shortcut(_start, _goal);
    }

    private protected override void Show(float progress) => _value.Set(_value.Lerp(_start, _goal, Shaped(progress)));
}
