namespace Tamsel.Cooking.Session;

/// <summary>A template at a place in the world, with its rig as an animation leaves it.</summary>
public sealed record FinalPose(Node Template, Vector3 Position, string Animation)
{
    private const string UsualAnimation = "action";

    /// <param name="origin">Where the original of <paramref name="dish"/> stands.</param>
    internal void AddTo(Node dish, Vector3 origin)
    {
        var posed = Template.Instantiate(dish);
        posed.LocalPosition = Position - origin;
        if (posed.GetInChildren<Rig>() is not { } rig)
            return;

        // A rig would start its authored animation over the pose when it wakes.
        dish.Active = true;
        if (Array.Find([Animation, UsualAnimation], rig.Has) is { } name)
        {
            rig.Scrub(name, 1);
            Log.Debug($"[GameController] Intro pose '{name}' set on a rig of {rig.Slots.Count} slots");
        }
        else
        {
            var available = string.Join(", ", rig.Data?.Animations.Select(animation => animation.Name) ?? []);
            Log.Warning(
                "[GameController] No '" + Animation + "' or 'action' anim found. Available: [" + available + "]"
            );
        }
    }
}
