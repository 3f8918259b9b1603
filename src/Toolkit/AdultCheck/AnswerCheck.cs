namespace Tamsel.Toolkit.AdultCheck;

public enum AnswerCheck
{
    Correct,
    Wrong,

    /// <summary>A digit is still to come.</summary>
    None,
}
