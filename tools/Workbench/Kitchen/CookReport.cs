using Tamsel.Cooking.Data;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>How the cooking of one dish went. Seconds are the game's.</summary>
public sealed record CookReport(
    string Dish,
    string? StuckBecause,
    float Seconds,
    IReadOnlyList<(MechanicType Type, float Seconds)> Steps,
    IReadOnlyList<string> Errors
)
{
    public bool IsSuccess => StuckBecause is null && Errors.Count == 0;

    /// <summary>Cooks a dish in a game of its own.</summary>
    /// <param name="filmFolder">Where its film goes, also if it gets stuck.</param>
    public static CookReport Of(DishFile recipe, GameSetup setup, string? filmFolder = null)
    {
        using var game = new HeadlessGame(setup);
        var film = filmFolder is null ? null : new Film(game, recipe);
        Cook? cook = null;
        string? stuckBecause = null;
        try
        {
            cook = new Cook(game, recipe);
            film?.Shoot(cook);
            cook.Finish();
        }
        catch (StuckException exception)
        {
            stuckBecause = exception.Message;
        }

        film?.Save(filmFolder!);
        return new(recipe.Name, stuckBecause, Time.Now, cook?.Played ?? [], [.. game.TakeErrors().Distinct()]);
    }

    public override string ToString()
    {
        var outcome = StuckBecause is null ? "finished" : $"STUCK ({StuckBecause})";
        var steps = string.Join(", ", Steps.Select(step => $"{step.Type} {step.Seconds:0.0}"));
        return $"{Dish, -20} {outcome} after {Seconds:0} s: {steps}"
            + string.Concat(Errors.Select(error => $"\n    ERROR {error}"));
    }
}
