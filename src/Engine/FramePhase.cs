namespace Tamsel.Engine;

/// <summary>The places in a frame at which systems run, in order.</summary>
public enum FramePhase
{
    Input,
    Physics,

    /// <summary>After the components' update and the tasks.</summary>
    Tweens,
    Animation,

    /// <summary>After the components' late update.</summary>
    Layout,
    Output,
}
