namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>The check that keeps young children away from links, stores and the parents' area.</summary>
public abstract class ParentalGate : Component
{
    /// <summary>The app's check, set to the easy sum.</summary>
    /// <param name="participateInABTest">Changes nothing: every install gets the same check.</param>
    public static ParentalGate GetInstance(bool participateInABTest = false)
    {
        var gate = ParentalGateMath.Instance;
        gate.SetDifficultyLevel(isDifficultProblem: false);
        return gate;
    }

    /// <summary>Shows a new task. One of the callbacks runs once the check has left the screen.</summary>
    public abstract void Show(Action? callbackOnSuccess, Action? callbackOnFail = null, bool withAnimation = true);
}
