namespace Tamsel.Toolkit.Sound;

/// <summary>A bool or a float that is stored as soon as it is set. What cannot be read gives the default.</summary>
public sealed class SavableValue<T>
    where T : unmanaged
{
    private readonly string _prefsPath;
    private T _value;

    public SavableValue(string prefsPath, T defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefsPath);
        _prefsPath = prefsPath;
        PrevValue = _value = defaultValue;
        LoadFromPrefs();
    }

    /// <summary>Raised whenever the value is set, also to what it was.</summary>
    public event Action? OnChanged;

    public T Value
    {
        get => _value;
        set
        {
            (PrevValue, _value) = (_value, value);
            SaveToPrefs();
            OnChanged?.Invoke();
        }
    }

    public T PrevValue { get; private set; }

    public void LoadFromPrefs()
    {
        if (Prefs.Has(_prefsPath))
            _value = BoxedRecord.Read<T>(Prefs.GetString(_prefsPath)) ?? _value;
        else
            SaveToPrefs();
    }

    public void SaveToPrefs() => Prefs.SetString(_prefsPath, BoxedRecord.Write(_value));
}
