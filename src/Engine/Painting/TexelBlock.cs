using System.Runtime.InteropServices;

namespace Tamsel.Engine.Painting;

/// <summary>
/// A tile's texels, kept outside the managed heap so that they go back as soon as the tile is done with. A step may
/// paint several large pictures one after another, and the texels of those it is finished with would otherwise wait
/// for a full collection, which a scene's few allocations seldom bring about.
/// </summary>
internal sealed unsafe class TexelBlock : SafeHandle
{
    private readonly int _count;

    /// <summary>Transparent texels, so many of them.</summary>
    public TexelBlock(int count)
        : base(0, ownsHandle: true)
    {
        _count = count;
        SetHandle((nint)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(Texel)));
    }

    public override bool IsInvalid => handle == 0;

    /// <summary>Only while the block is not disposed.</summary>
    public Span<Texel> Texels => new((void*)handle, _count);

    /// <summary>Where the first texel lies, for a bitmap that reads them in place.</summary>
    public nint Address => handle;

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        return true;
    }
}
