namespace Tamsel.Cooking.Data;

/// <summary>How the stars at the end of a dish follow one another.</summary>
public enum StarAnimationMode
{
    Sequential = 0,
    Overlap = 1,
}
