namespace Tamsel.Toolkit.ParentalGateMathUtils;

public enum AnswerCheck
{
    Correct,
    Wrong,

    /// <summary>A digit is still to come.</summary>
    None,
}
