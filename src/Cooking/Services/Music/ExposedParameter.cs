namespace Tamsel.Cooking.Services.Music;

/// <summary>One named parameter of a mixer, and the value that it had when this was made.</summary>
public sealed class ExposedParameter
{
    private readonly string _parameterName;
    private readonly AudioMixer _audioMixer;
    private readonly float _initialValue;

    /// <summary>A parameter that the mixer lacks is logged, starts at 0, and is set to no effect.</summary>
    public ExposedParameter(string parameterName, AudioMixer audioMixer)
    {
        (_parameterName, _audioMixer) = (parameterName, audioMixer);
        if (!audioMixer.TryGetFloat(parameterName, out _initialValue))
            Log.Error($"Have not exist exposed parameter {parameterName}");
    }

    public void SetValue(float value) => _audioMixer.SetFloat(_parameterName, value);

    public void ResetValue() => SetValue(_initialValue);

    public float GetCurrentValue() => _audioMixer.TryGetFloat(_parameterName, out var value) ? value : 0;
}
