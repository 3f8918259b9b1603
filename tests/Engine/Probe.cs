/*
 * Gives tests a component whose life can be read back as text, and data assets to load into it.
 * Lifecycle callbacks go through Say into one list held by the current app, so probes of the same
 * app share it and their order shows.
 */
namespace Tamsel.Tests.Engine;

/// <summary>A component that writes its life into the app's diary and carries a member of each authored kind.</summary>
internal sealed class Probe : Component
{
    [Authored]
    public Node? Friend { get; set; }

    [Authored]
    public List<Perch> Perches { get; set; } = [];

    [Authored]
    public Recipe? Recipe { get; set; }

    [Authored]
    public Signal OnPoke { get; set; } = new();

    /// <summary>
    /// Set from code rather than authored. Updates run this instead of writing to the diary, and do
    /// nothing while it is null.
    /// </summary>
    public Action? EachUpdate { get; set; }

    public static List<string> Diary => App.Current.Get<List<string>>();

    public void Say(string word) => Diary.Add($"{Node.Name} {word}");

    protected override void OnWake() => Say("wake");

    protected override void OnEnable() => Say("enable");

    protected override void OnStart() => Say("start");

    protected override void OnUpdate() => EachUpdate?.Invoke();

    protected override void OnDisable() => Say("disable");

    protected override void OnDestroy() => Say("destroy");

    protected override void OnFocusChanged(bool hasFocus) => Say($"focus {hasFocus}");

    protected override void OnPauseChanged(bool isPaused) => Say($"pause {isPaused}");

    internal sealed class Perch
    {
        public required SpriteRenderer Seat { get; init; }
    }
}

internal class Recipe : DataAsset
{
    public int Eggs { get; init; } = 1;
    public DayOfWeek Day { get; init; }
    public Sprite? Picture { get; init; }
    public List<Recipe> Sides { get; init; } = [];
}

/// <summary>
/// Can stand wherever a Recipe is expected, also among Sides, but cannot be created without its
/// Heat.
/// </summary>
internal sealed class BakedRecipe : Recipe
{
    public required float Heat { get; init; }
}
