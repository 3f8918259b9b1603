namespace Tamsel.Cooking.Session;

/// <summary>An order in which the parts of the ending play, each stage waiting for the last.</summary>
public interface IFinalEffectSequence
{
    /// <summary>Raised once, when the whole ending has played.</summary>
    event Action? OnSequenceComplete;

    void Play();

    /// <summary>Brings every part back to its look from before, ready to play again.</summary>
    void Reset();

    /// <summary>Stops every part where it is. Nothing completes after this.</summary>
    void Kill();
}
