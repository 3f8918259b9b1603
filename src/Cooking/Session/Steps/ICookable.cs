using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>
/// One step of a dish as the session drives it. The session calls <see cref="SetAsLastInDish"/> (on the last step
/// only), <see cref="SetInput"/>, <see cref="SetResultContainer"/>, <see cref="InjectVariables"/>,
/// <see cref="InjectBackground"/>, <see cref="InjectCommonSounds"/>, <see cref="InjectPrefab"/>, the session data,
/// <see cref="InjectToken"/>, <see cref="Init"/> and <see cref="BeginToCook"/>; at the end <see cref="EndToCook"/> and
/// then <see cref="IDestroyable.Destroy"/>.
/// </summary>
public interface ICookable : IDestroyable, ISessionDataConsumer
{
    /// <summary>The layer that step snapshots show.</summary>
    const int SNAPSHOTS = (int)LogicLayer.Snapshots;

    /// <summary>The culling mask of a camera that sees every layer.</summary>
    const int EVERYTHING = -1;

    /// <summary>Raised at most once, with the result, which belongs to the session from then on.</summary>
    event Action<ResultContainer>? OnEndCooking;

    /// <summary>
    /// Raised at most once, some seconds before the step ends: by a step that knows when it will (<see
    /// cref="TellsEndNear"/>) as its end comes near, and by any step as its finish pauses or its ending waits, or as it
    /// is skipped. What covers its end is made then, rather than held, never drawn, all through it.
    /// </summary>
    event Action? OnEndNear;

    /// <summary>Whether the step raises <see cref="OnEndNear"/> before it ends; a skip raises it as it begins.</summary>
    bool TellsEndNear { get; }

    /// <summary>
    /// Pictures that its template or record names and that the step shows only a while after the child starts it, or
    /// never in this dish: they are not made under the cover that brings it in, and the step has those that it shows
    /// made as the child starts it. Asked once it has begun to cook.
    /// </summary>
    IEnumerable<Texture> MadeLater { get; }

    MechanicType Type { get; }
    MechanicViewType ViewType { get; }
    Node View { get; }

    /// <summary>The step has handed its result over.</summary>
    bool HasEnded { get; }

    void Init(MechanicData data, MechanicSounds? sounds);

    void InjectCommonSounds(CommonSounds? sounds);

    void InjectBackground(Sprite? sprite);

    void InjectVariables(PackVariable packVar, ShapeVariable shapeVar);

    void SetInput(ResultContainer? input);

    void SetResultContainer(ResultContainer? result);

    void BeginToCook(List<Ingredient> ingredients);

    /// <summary>Stops what still runs, under the cover and just before the step is destroyed.</summary>
    void EndToCook();

    /// <summary>Brings the result to its finished state at once, and ends.</summary>
    void SkipMechanic();

    void SetAsLastInDish();

    /// <summary>The celebration, which the last step shows when there is no final effect.</summary>
    void InjectPrefab(Node? celebration);

    void InjectToken(CancellationToken token);

    /// <summary>Given before the step begins: done once the child sees the step, so that its opening plays in sight.</summary>
    void InjectUncovered(Task uncovered);
}
