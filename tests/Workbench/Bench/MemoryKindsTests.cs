/*
 * Feeds a listing in the form of Linux's smaps to MemoryKinds and checks the kind that each
 * mapping's resident size goes to, the total, and the anonymous memory that no cache accounts for.
 */
using Tamsel.Workbench.Bench;

namespace Tamsel.Tests.Bench;

public sealed class MemoryKindsTests
{
    private const long Kilobyte = 1 << 10;

    // Each mapping is resident by its own number of kilobytes, so that a sum tells which mappings went into it.
    private static readonly string[] Maps =
    [
        "55d0c0000000-55d0c4000000 r-xp 00000000 08:01 1234   /game/Workbench.r2r.dll",
        "Size:              65536 kB",
        "Rss:                   1 kB",
        "AnonHugePages:         0 kB",
        "VmFlags: rd ex mr mw me",
        "7f0000000000-7f0000100000 rw-s 00000000 00:01 77     /memfd:doublemapper (deleted)",
        "Rss:                   2 kB",
        "55d0c8000000-55d0c9000000 rw-p 00000000 00:00 0      [heap]",
        "Rss:                   4 kB",
        "7f1000000000-7f1000100000 r-xp 00000000 08:01 99     /usr/lib/libLLVM-15.so.1",
        "Rss:                   8 kB",
        "7f1100000000-7f1100100000 r-xp 00000000 08:01 98     /usr/lib/dri/swrast_dri.so",
        "Rss:                  16 kB",
        "7f1200000000-7f1200100000 r-xp 00000000 08:01 97     /game/libcoreclr.so",
        "Rss:                  32 kB",
        "7f1300000000-7f1300100000 r--p 00000000 08:01 96     /game/System.Private.CoreLib.dll",
        "Rss:                  64 kB",
        "7f1400000000-7f1400100000 rw-s 00000000 00:01 5      /SYSV00000000 (deleted)",
        "Rss:                 128 kB",
        "7f1500000000-7f1500100000 r--p 00000000 08:01 95     /game/content/fonts/Round.ttf",
        "Rss:                 256 kB",
        "7f1600000000-7f1600100000 rw-p 00000000 00:00 0 ",
        "Rss:                 512 kB",
        "Anonymous:           512 kB",
        "7ffc00000000-7ffc00100000 rw-p 00000000 00:00 0      [stack]",
        "Rss:                1024 kB",
    ];

    [Fact]
    public void Each_mapping_counts_once_under_its_own_kind_and_what_the_caches_name_is_taken_from_the_anonymous()
    {
        // The two cache figures must survive WithMappings, since AnonymousLeft below is worked out
        // from them and the listing together.
        var kinds = new MemoryKinds { Pictures = 100 * Kilobyte, ManagedCommitted = 12 * Kilobyte }.WithMappings(Maps);

        // Only the Rss lines may count: the Size line of 65536 kB or the Anonymous line of 512 kB
        // would spoil a sum. The driver gets LLVM and swrast, the runtime gets libcoreclr and
        // CoreLib, and the font and the stack fall to the other named ones. The mapping with no
        // name at all is the anonymous one.
        Assert.Equal(
            (1, 2, 4, 8 + 16, 32 + 64, 128, 256 + 1024, 512),
            (
                kinds.Code / Kilobyte,
                kinds.CompiledCode / Kilobyte,
                kinds.CHeapBytes / Kilobyte,
                kinds.Driver / Kilobyte,
                kinds.Runtime / Kilobyte,
                kinds.Display / Kilobyte,
                kinds.OtherNamed / Kilobyte,
                kinds.Anonymous / Kilobyte
            )
        );
        // Eleven mappings from 1 to 1024 kB, doubling each time, add up to 2047; one dropped or
        // counted twice would change it.
        Assert.Equal(2047 * Kilobyte, kinds.Resident);
        // Pictures and managed memory have no mapping of their own name here, so they come off the
        // 512 kB and leave 400.
        Assert.Equal((512 - 100 - 12) * Kilobyte, kinds.AnonymousLeft);
    }
}
