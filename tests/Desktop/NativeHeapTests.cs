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

    [Fact]
    public void The_C_library_s_report_reads_as_what_each_arena_holds_in_use_and_free()
    {
        const string Report = """
            <malloc version="1">
            <heap nr="0">
            <sizes><size from="17" to="32" total="64" count="2"/></sizes>
            <total type="fast" count="2" size="64"/>
            <total type="rest" count="3" size="1000"/>
            <system type="current" size="10000"/>
            <system type="max" size="20000"/>
            </heap>
            <heap nr="1">
            <total type="fast" count="0" size="0"/>
            <total type="rest" count="1" size="500"/>
            <system type="current" size="4500"/>
            </heap>
            <total type="mmap" count="4" size="99999"/>
            <system type="current" size="14500"/>
            </malloc>
            """;

        Assert.Equal([new(0, 8936, 1064), new(1, 4000, 500)], ArenaUsage.Read(Report));
    }

    // Which arena a new thread takes is the C library's choice (the main one too, once its arenas are all taken, as
    // on a machine of few cores), so the test asks only that one arena grew by the blocks that the thread took.
    [Fact]
    public unsafe void Small_blocks_that_a_thread_takes_are_counted_in_the_arena_it_took_them_from()
    {
        if (NativeHeap.ArenaUsages() is not { } before)
            return;

        var blocks = new nint[20_000];
        var thread = new Thread(() =>
        {
            for (var i = 0; i < blocks.Length; i++)
                blocks[i] = (nint)NativeMemory.Alloc(1000);
        });
        thread.Start();
        thread.Join();
        try
        {
            var after = NativeHeap.ArenaUsages()!;
            Assert.Equal(0, after[0].Number);

            // Other tests take and give back blocks meanwhile; a tenth of the thread's is left to them.
            var was = before.ToDictionary(arena => arena.Number, arena => arena.InUse);
            var grown = after.Select(arena => arena.InUse - was.GetValueOrDefault(arena.Number));
            Assert.Contains(grown, growth => growth >= blocks.Length * 900);
        }
        finally
        {
            foreach (var block in blocks)
                NativeMemory.Free((void*)block);
        }
    }
}
