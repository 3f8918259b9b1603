using Tamsel.Toolkit.ParentalGateMathUtils;

namespace Tamsel.Tests;

/// <summary>An adult at the adult check, who reads the sum off the screen and taps the keys.</summary>
public static class Adult
{
    public static int ReadSum(this TestGame game)
    {
        var signs = game.Find<MathController>().Node.Children.Where(node => node.Active);
        var sum = string.Concat(signs.Select(node => node.Get<Label>()?.Text));
        return sum.TrimEnd('=').Split('+').Sum(int.Parse);
    }

    public static void WaitForAdultCheck(this TestGame game) =>
        game.WaitUntil(() => ParentalGateMath.Instance.IsTouchEnabled);

    public static void TypeDigits(this TestGame game, string digits)
    {
        foreach (var digit in digits)
            game.Finger.Tap(ParentalGateMath.Instance.Node.Find($"{digit}")!);
    }

    /// <summary>Waits for the check, solves it, and waits until it has left.</summary>
    public static void PassAdultCheck(this TestGame game)
    {
        game.WaitForAdultCheck();
        game.TypeDigits($"{game.ReadSum()}");
        game.WaitUntil(() => !ParentalGateMath.Instance.IsPopupShown);
        game.Step(2);
    }

    /// <summary>Waits for the check, presses the back key, and waits until it has left.</summary>
    public static void GiveUpAdultCheck(this TestGame game)
    {
        game.WaitForAdultCheck();
        game.PressBack();
        game.WaitUntil(() => !ParentalGateMath.Instance.IsPopupShown);
        game.Step(2);
    }
}
