namespace Tamsel.Cooking.Session;

/// <summary>The record of a step that may show a rig which is not part of its result, but is part of the dish.</summary>
public interface IHasFinalPose
{
    /// <summary>Goes into the dish's picture when this is the last step.</summary>
    FinalPose? FinalPose { get; }
}
