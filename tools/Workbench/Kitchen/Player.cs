using Tamsel.Cooking.Session;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>Plays one step of a dish. Derive from <see cref="Player{TMechanic}"/>.</summary>
public abstract class Player
{
    private static readonly Dictionary<Type, Type> ByMechanic = typeof(Player)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Player)) && !type.IsAbstract)
        .ToDictionary(MechanicOf);

    private protected Player() { }

    protected ChildHand Hand { get; private set; } = null!;

    private protected ICookable Step { get; private set; } = null!;
    private HeadlessGame Game { get; set; } = null!;

    /// <summary>The player of the step's class, or else of its nearest base class; null if there is none.</summary>
    internal static Player? For(ICookable step, HeadlessGame game, ChildHand hand)
    {
        if (
            Lineage(step.GetType()).Select(ByMechanic.GetValueOrDefault).OfType<Type>().FirstOrDefault() is not { } type
        )
            return null;

        var player = (Player)Activator.CreateInstance(type)!;
        (player.Step, player.Game, player.Hand) = (step, game, hand);
        return player;
    }

    internal static bool Knows(ICookable step) => Lineage(step.GetType()).Any(ByMechanic.ContainsKey);

    /// <summary>
    /// Plays the step, looking at anything but acting only through <see cref="Hand"/>. It is broken off as soon as the
    /// step ends or has taken too long, so it may loop for ever. If it returns and the step goes on, it is run again.
    /// </summary>
    protected internal abstract void Play();

    /// <summary>Keeps the finger as it is, up or down.</summary>
    protected void Wait(float seconds) => Game.Wait(seconds);

    /// <inheritdoc cref="Wait"/>
    protected void WaitUntil(Func<bool> condition) => Game.TryWaitUntil(condition, float.PositiveInfinity);

    /// <summary>The step's active node of that name, as soon as there is one.</summary>
    protected Node Find(string name)
    {
        WaitUntil(() => Step.View.Find(name) is not null);
        return Step.View.Find(name)!;
    }

    /// <summary>The step's first active component of that type, as soon as there is one.</summary>
    protected T Find<T>()
        where T : class
    {
        WaitUntil(() => Step.View.GetInChildren<T>() is not null);
        return Step.View.GetInChildren<T>()!;
    }

    /// <summary>The step's active components of that type now.</summary>
    protected List<T> FindAll<T>()
        where T : class => Step.View.GetAllInChildren<T>();

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    private static Type MechanicOf(Type player) =>
        Lineage(player).Single(type => type.BaseType == typeof(Player)).GenericTypeArguments[0];
}

/// <summary>The player of one mechanic. It is found by its type argument, and made anew for each step.</summary>
public abstract class Player<TMechanic> : Player
    where TMechanic : ICookable
{
    protected TMechanic Mechanic => (TMechanic)Step;
}
