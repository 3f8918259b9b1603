namespace Tamsel.Cooking.Hub;

internal static class RigEntrances
{
    /// <summary>Shows a hidden rig in the first pose of the animation, so that it is never seen at rest.</summary>
    public static Engine.Rigs.Playback? PlayFromHiding(this Rig rig, string animation)
    {
        rig.Node.Active = true;
        var playback = rig.Play(animation, mix: 0);
        rig.Advance(0);
        return playback;
    }
}
