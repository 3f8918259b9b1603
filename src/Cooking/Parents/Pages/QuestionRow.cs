namespace Tamsel.Cooking.Parents.Pages;

/// <summary>The places of one question of the questions page.</summary>
public sealed class QuestionRow : Component
{
    [Authored]
    public Label Question { get; private set; } = null!;

    [Authored]
    public Label Answer { get; private set; } = null!;
}
