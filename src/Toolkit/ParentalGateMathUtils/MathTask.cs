namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>An addition without a carry whose sum has two digits.</summary>
public readonly record struct MathTask(int Left, int Right)
{
    public int Answer => Left + Right;

    /// <summary>Tens plus ones when easy (40 + 7), any two digits plus tens when difficult (23 + 50).</summary>
    public static MathTask Draw(bool isDifficult)
    {
        // Both are drawn, so that the difficulty does not shift the random numbers that follow.
        var split = Chance.Between(1, 8);
        MathTask hard = new(10 * Chance.Between(1, split) + Chance.Between(1, 9), 10 * Chance.Between(1, 9 - split));
        MathTask easy = new(10 * Chance.Between(2, 8), Chance.Between(1, 9));
        return isDifficult ? hard : easy;
    }
}
