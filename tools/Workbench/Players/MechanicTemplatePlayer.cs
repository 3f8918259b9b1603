/*
 * Plays the mechanic with a single tap on its item, then ends.
 */
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class MechanicTemplatePlayer : Player<MechanicTemplate>
{
    protected internal override void Play() => Hand.Tap(Mechanic.Item);
}
