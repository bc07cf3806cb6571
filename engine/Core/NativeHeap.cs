namespace Tumbli.Engine.Core;

/// <summary>
/// The C library's allocator, as the native libraries under the window use it (the GL driver, the
/// audio, the picture reader), set up for a window's process by <see cref="SetUp"/>. Two of glibc's
/// defaults cost such a process memory:
/// <list type="bullet">
/// <item>A thread that allocates while another holds the main arena gets an arena of its own, up to
/// eight per core: a window's process has some fifty, most of them threads that allocated a few
/// kilobytes once, each arena keeping what its thread freed for that thread alone
/// (<see cref="BoundArenas"/>).</item>
/// <item>A block of 128 KB or more is mapped apart and unmapped when freed, but each such block
/// freed raises that threshold to its own size: after the first large picture's storage is freed,
/// every later one goes into the heap, whose freed middle is never given back
/// (<see cref="MapLargeBlocks"/>).</item>
/// </list>
/// Each does nothing where the C library is not glibc, or when the environment sets it itself
/// (<c>MALLOC_ARENA_MAX</c>, <c>MALLOC_MMAP_THRESHOLD_</c>), which is the user's choice.
/// </summary>
public static class NativeHeap
{
    /// <summary>The arenas a window's process has at most (the main one among them).</summary>
    public const int ArenaCount = 4;

    /// <summary>The size from which a block is mapped apart, and given back to the system when freed.</summary>
    public const int MappedFromBytes = 256 * 1024;

    // mallopt's parameters (M_ARENA_MAX and M_MMAP_THRESHOLD in malloc.h).
    private const int ArenaMaxParameter = -8;
    private const int MmapThresholdParameter = -3;

    private const string LibC = "libc.so.6";

    /// <summary>Both settings, first thing in a program's Main (see <see cref="BoundArenas"/>).</summary>
    public static void SetUp()
    {
        BoundArenas(ArenaCount);
        MapLargeBlocks(MappedFromBytes);
    }

    /// <summary>
    /// Caps glibc's arenas at <paramref name="count"/> from now on (arenas made already stay); true
    /// when it was set. glibc settles its cap for good when a ninth arena is made, so a program calls
    /// this first thing in Main, while the runtime's few threads are all there are.
    /// </summary>
    public static bool BoundArenas(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        return Set(ArenaMaxParameter, count, "MALLOC_ARENA_MAX");
    }

    /// <summary>Maps every block of <paramref name="bytes"/> or more apart from now on, whatever was freed before; true when it was set.</summary>
    public static bool MapLargeBlocks(int bytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes, 4096);
        return Set(MmapThresholdParameter, bytes, "MALLOC_MMAP_THRESHOLD_");
    }

    /// <summary>
    /// Gives the system back the free pages inside glibc's heaps (<c>malloc_trim</c>): blocks under
    /// <see cref="MappedFromBytes"/> freed in the middle of a heap (a game's small pictures' storage,
    /// the GL driver's state of a scene gone) stay the process's otherwise, as glibc gives back only
    /// the free top of a heap. True when some memory went back; false where the C library is not
    /// glibc. It takes a millisecond or so and holds the allocator's locks meanwhile: for a thread
    /// off the frame, after a load.
    /// </summary>
    public static unsafe bool GiveBackFreePages()
    {
        var trim = GlibcEntry("malloc_trim");
        return trim != 0 && ((delegate* unmanaged<nuint, int>)trim)(0) == 1;
    }

    private static unsafe bool Set(int parameter, int value, string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) is not null)
        {
            return false;
        }

        var mallopt = GlibcEntry("mallopt");
        return mallopt != 0 && ((delegate* unmanaged<int, int, int>)mallopt)(parameter, value) == 1;
    }

    // A function of glibc's allocator; 0 off Linux or where the C library has none.
    private static nint GlibcEntry(string name) => OperatingSystem.IsLinux() ? NativeExports.Find(LibC, name) : 0;
}
