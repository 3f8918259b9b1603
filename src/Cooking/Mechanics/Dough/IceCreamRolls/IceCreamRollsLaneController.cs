namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The order of the lanes: a lane's progress goes only forwards, and one lane follows another to the last.</summary>
public sealed class IceCreamRollsLaneController(IceCreamRollsModel model, IceCreamRollsConfig config)
{
    private readonly IceCreamRollsModel _model = model;
    private readonly IceCreamRollsConfig _config = config;

    public bool HasNextLane => _model.CurrentLaneIndex + 1 < _model.TotalLaneCount;
    public bool IsGameComplete => _model.CurrentLaneIndex >= _model.TotalLaneCount;

    public bool TryAdvanceProgress(float p) => _model.TrySetProgress(p);

    public bool AdvanceToNextLane() => _model.AdvanceToNextLane();
}
