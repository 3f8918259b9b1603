namespace Tamsel.Toolkit.Sound;

/// <summary>The object that carries the toolkit's sounds, kept across scenes, and where they are heard from.</summary>
public sealed class AudioPresenter : Component
{
    /// <summary>The place of the listener, to which the placed sounds are near or far.</summary>
    public Vector3 AudioListener { get; set; }

    protected override void OnWake() => Node.KeepAcrossScenes();
}
