using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What batter the iron still waits for, which items are pouring, and which finger holds what.</summary>
public sealed class TimeWaffleStateManager() : CarriedItemStates<TimeWaffleItem>(TimeWaffleConstants.s_dragThreshold);
