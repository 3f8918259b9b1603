using System.Runtime.InteropServices;
using Tamsel.Desktop.Windowing;

namespace Tamsel.Tests.Desktop;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public unsafe void The_C_library_tells_a_large_block_among_those_with_pages_of_their_own_and_a_small_one_in_use()
    {
        if (NativeHeap.Usage() is not { } before)
            return;

        // Untouched, the large block takes no memory; it only has to outweigh what other tests free meanwhile.
        var large = NativeMemory.Alloc(256 * Megabyte);
        var small = new nint[10_000];
        for (var i = 0; i < small.Length; i++)
            small[i] = (nint)NativeMemory.Alloc(1000);
        try
        {
            var during = NativeHeap.Usage()!.Value;

            // Other tests allocate and free meanwhile, so the counts are held only near what these blocks added.
            Assert.InRange(during.InOwnPages - before.InOwnPages, 200 * Megabyte, long.MaxValue);
            Assert.InRange(during.InUse - before.InUse, 5 * Megabyte, 64 * Megabyte);
            Assert.InRange(during.Arenas, during.InUse, long.MaxValue);
        }
        finally
        {
            NativeMemory.Free(large);
            foreach (var block in small)
                NativeMemory.Free((void*)block);
        }
    }
}
