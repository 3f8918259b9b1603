namespace Tamsel.Engine.UI;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>The press is over: lifted anywhere, cancelled, or taken over by a drag of something else.</summary>
    void OnPointerUp(Pointer pointer) { }
}
