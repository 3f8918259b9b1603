using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Engine.Scenes;

/// <summary>Something that can be destroyed while others still refer to it: a node, a component, a texture.</summary>
public abstract class Mortal
{
    private CancellationTokenSource? _life;

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new CancellationToken(true) : (_life ??= new()).Token;

    /// <summary>Takes the object out of the game now. Safe to repeat.</summary>
    internal abstract void Perish();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_life is not null)
            Guard.Run(_life.Cancel);
    }
}

public static class Mortals
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Mortal? mortal) => mortal is { IsDestroyed: false };

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> pass over it.</summary>
    public static T? IfAlive<T>(this T? mortal)
        where T : Mortal => mortal.IsAlive() ? mortal : null;
}
