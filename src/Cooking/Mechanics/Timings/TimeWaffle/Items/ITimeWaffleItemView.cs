using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>How a bowl of batter looks while it waits, and while it pours into the iron: its pour calls back once faded.</summary>
public interface ITimeWaffleItemView : IVesselItemView;
