namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>The line of the adult check that shows the sum and takes its answer.</summary>
public sealed class MathController : Component
{
    private const int AnswerDigits = 2;
    private const float ChangeSeconds = 0.2f;
    private const float PauseBeforeEntrance = 0.3f;
    private const float PauseBetweenElements = 0.1f;
    private const float SwellScale = 1.1f;
    private const float SwellSeconds = 0.25f;

    /// <summary>Digits and signs in reading order, and last the two answer slots.</summary>
    [Authored]
    private List<UiGroup> _mathProblemText = [];

    /// <summary>The tens and the ones of the left number, then those of the right.</summary>
    [Authored]
    private List<Label> _numbersText = [];

    [Authored]
    private AnswerSlot _firstSlot = null!;

    [Authored]
    private AnswerSlot _secondSlot = null!;

    private int _input;

    public MathTask Problem { get; private set; }

    /// <summary>Exactly one digit is typed.</summary>
    public bool HasInput { get; private set; }

    public void GenerateMathTask(bool isDifficult)
    {
        Problem = MathTask.Draw(isDifficult);
        var digits = $"{Problem.Left}{Problem.Right, 2}";
        foreach (var (label, digit) in _numbersText.Zip(digits))
            (label.Text, label.Node.Active) = ($"{digit}", digit != ' ');
        ResetAnswer();
    }

    /// <summary>Types a digit, which replaces a leading zero, and checks the answer so far.</summary>
    public AnswerCheck Input(int userInput)
    {
        HasInput = _input == 0;
        _input = _input * 10 + userInput;
        _firstSlot.Show(HasInput ? userInput : _input / 10);
        _secondSlot.Show(HasInput ? null : userInput, isNext: HasInput);
        return CheckAnswer(_input);
    }

    /// <summary>Right, wrong once it has two digits, else still to be typed.</summary>
    public AnswerCheck CheckAnswer(int userAnswer) =>
        userAnswer == Problem.Answer ? AnswerCheck.Correct
        : userAnswer is >= 10 and <= 99 ? AnswerCheck.Wrong
        : AnswerCheck.None;

    /// <summary>Takes back a half-typed answer.</summary>
    public void ClearAnswer()
    {
        Log.Debug("clean answers");
        ResetAnswer();
    }

    private void ResetAnswer()
    {
        (_input, HasInput) = (0, false);
        _firstSlot.Show(null, isNext: true);
        _secondSlot.Show(null);
    }

    /// <summary>Shrinks the whole line away.</summary>
    public void ClearTask()
    {
        foreach (var element in _mathProblemText)
        {
            element.Fade(0, ChangeSeconds).Eased(Ease.InBack);
            element.Node.Scale(0, ChangeSeconds).Eased(Ease.InBack);
        }
        _firstSlot.StopCursor();
        _secondSlot.StopCursor();
    }

    /// <summary>Brings the line back, one digit or sign after the other.</summary>
    public async Task ShowTaskAgain(CancellationToken token)
    {
        await Wait.Seconds(PauseBeforeEntrance, token);
        foreach (var element in _mathProblemText[..^AnswerDigits])
        {
            _ = element.Fade(1, ChangeSeconds);
            _ = element.Node.Scale(1, ChangeSeconds);
            await Wait.Seconds(PauseBetweenElements, token);
        }
        foreach (var slot in _mathProblemText[^AnswerDigits..])
        {
            _ = slot.Fade(1, ChangeSeconds);
            slot.Node.LocalScale = Vector2.One;
        }
        await Wait.Seconds(PauseBetweenElements, token);
    }

    /// <summary>Shows the whole line at once, wherever its animations had got to.</summary>
    public void ShowTaskNow()
    {
        foreach (var element in _mathProblemText)
        {
            element.KillTweens();
            element.Node.KillTweens();
            (element.Alpha, element.Node.LocalScale) = (1, Vector2.One);
        }
    }

    public Task CorrectAnswerAnimation(CancellationToken token)
    {
        foreach (var node in _mathProblemText.Select(element => element.Node))
        {
            new Sequence(node)
                .Then(node.Scale(SwellScale, SwellSeconds).Eased(Ease.InBack))
                .Then(node.Scale(1, SwellSeconds).Eased(Ease.OutBack));
        }
        return Wait.Seconds(2 * SwellSeconds, token);
    }
}
