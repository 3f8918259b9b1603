namespace Tamsel.Engine;

/// <summary>A service that its app steps once a frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Step();
}
