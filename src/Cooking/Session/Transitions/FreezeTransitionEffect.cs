namespace Tamsel.Cooking.Session;

/// <summary>The overlay of a <see cref="FreezeTransition"/>: a sheet of frost, rigs of ice, and snow.</summary>
public sealed class FreezeTransitionEffect : RiggedTransitionEffect
{
    private const string ProgressID = "_Progress";
    private const string EdgeSoftnessID = "_EdgeSoftness";

    /// <summary>Its material draws the frost.</summary>
    [Authored]
    private Renderer? _frost;

    [Authored]
    private ParticleEmitter? _particleSystem;

    /// <summary>From 0, clear, to 1, covering.</summary>
    public float Progress => _frost?.Material?.GetFloat(ProgressID) ?? 0;

    public void SetProgress(float value) => _frost?.Material?.SetFloat(ProgressID, Numbers.Clamp01(value));

    public void SetEdgeSoftness(float value) => _frost?.Material?.SetFloat(EdgeSoftnessID, value);

    public void PlayParticles() => _particleSystem?.Play();

    public void StopParticles() => _particleSystem?.Stop();
}
