using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Template;

/// <summary>Every line that the template writes, word for word: a milestone is Info, a touch Debug, a frame Trace.</summary>
internal static class MechanicTemplateLog
{
    public static void Initialised(MechanicType type) => Log.Debug($"[Init] {type}");

    public static void Missed() => Log.Debug("[MechanicTemplate] The touch missed the item");

    public static void Hopping() => Log.Info("[MechanicTemplate] The item hops onto the dish");

    public static void Ending() => Log.Debug("[EndToCook] MyMechanic");
}
