/*
 * Names the generators that StrokeRenderer.Play chooses between; those without a case there are
 * struck by Resonators.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>What a layer plays.</summary>
public enum SoundSource
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    Grains,
    Bubbles,
    Wood,
    Bell,
    Glass,
    Metal,
    Thud,
    Pluck,
    Notes,
    Voice,
    Speech,
}
