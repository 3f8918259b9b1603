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
    /// <summary>A step lasts long enough to be a game, and not so long that a small child gives up.</summary>
    public const float LeastStepSeconds = 5;

    /// <inheritdoc cref="LeastStepSeconds"/>
    public const float MostStepSeconds = 25;

    public bool IsSuccess => StuckBecause is null && Errors.Count == 0;

    /// <summary>The steps that are over too soon or take too long; a fixture's steps are only tests, and not counted.</summary>
    public IEnumerable<(MechanicType Type, float Seconds)> StepsOffPace =>
        IsFixture ? [] : Steps.Where(step => IsOffPace(step.Seconds));

    /// <summary>A dish of the tests, not of a restaurant.</summary>
    public bool IsFixture { get; init; }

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
        return new(recipe.Name, stuckBecause, Time.Now, cook?.Played ?? [], [.. game.TakeErrors().Distinct()])
        {
            IsFixture = recipe.IsFixture,
        };
    }

    public override string ToString()
    {
        var outcome = StuckBecause is null ? "finished" : $"STUCK ({StuckBecause})";
        var steps = string.Join(", ", Steps.Select(step => $"{step.Type} {step.Seconds:0.0}{PaceOf(step)}"));
        return $"{Dish, -20} {outcome} after {Seconds:0} s: {steps}"
            + string.Concat(Errors.Select(error => $"\n    ERROR {error}"));
    }

    private static bool IsOffPace(float seconds) => seconds is < LeastStepSeconds or > MostStepSeconds;

    private string PaceOf((MechanicType Type, float Seconds) step) =>
        IsFixture || !IsOffPace(step.Seconds) ? ""
        : step.Seconds < LeastStepSeconds ? " (short)"
        : " (long)";
}
