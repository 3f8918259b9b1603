namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A <see cref="FillVessel"/> that ice was dropped into. Once it has been mixed in, it is not handed on.</summary>
public interface IIceCubeBowl
{
    void EnableCircleCollider();

    void DisableCircleCollider();
}
