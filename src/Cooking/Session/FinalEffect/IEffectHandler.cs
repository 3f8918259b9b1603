namespace Tamsel.Cooking.Session;

/// <summary>One part of the ending of a dish, which says when it has done its part.</summary>
public interface IEffectHandler
{
    event Action? OnComplete;

    /// <summary>Raises <see cref="OnComplete"/> when done, or at once when it lacks what it shows.</summary>
    void Play();

    /// <summary>Stops, and takes on the look from before it played.</summary>
    void Reset();

    /// <summary>Stops where it is; it does not complete after this.</summary>
    void Kill();

    /// <summary>Takes on the look from before it has played.</summary>
    void Initialize();
}
