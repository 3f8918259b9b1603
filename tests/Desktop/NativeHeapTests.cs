using System.Runtime.InteropServices;
using Tamsel.Desktop.Windowing;

namespace Tamsel.Tests.Desktop;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public unsafe void The_C_library_tells_a_large_block_among_those_with_pages_of_their_own_and_a_small_one_in_use()
    {
        if (NativeHeap.Usage() is null)
            return;

        // Untouched, the large block takes no memory; it only has to outweigh the large blocks of all the other tests.
        var large = NativeMemory.Alloc(256 * Megabyte);
        var small = new nint[10_000];
        for (var i = 0; i < small.Length; i++)
            small[i] = (nint)NativeMemory.Alloc(1000);
        try
        {
            // Other tests allocate and free meanwhile, so the counts are held to what these blocks alone make them.
            var during = NativeHeap.Usage()!.Value;
            Assert.InRange(during.InOwnPages, 256L * Megabyte, 1L << 40);
            Assert.InRange(during.InUse, 10_000 * 1000, 1L << 40);
            Assert.InRange(during.Arenas, during.InUse, 1L << 40);
        }
        finally
        {
            NativeMemory.Free(large);
            foreach (var block in small)
                NativeMemory.Free((void*)block);
        }
    }
}
