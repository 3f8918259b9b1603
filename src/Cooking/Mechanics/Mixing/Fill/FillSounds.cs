/*
 * Gives the fill step its own sound type, adding nothing to its base.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class FillSounds : VesselFillingSounds;
