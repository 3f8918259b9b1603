using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>When a host provides one, the cooking scene runs this file instead of the dish that the child chose.</summary>
public sealed record DebugLaunch(PackType Pack, AssetRef<DishData> Dish);
