namespace Tamsel.Engine.UI;

/// <summary>What the four kinds of handler share. Only running components hear of pointers.</summary>
public interface IPointerHandler
{
    /// <summary>False passes a gesture on to the nodes above, as if this handler were not there.</summary>
    bool Takes(Gesture gesture) => true;
}
