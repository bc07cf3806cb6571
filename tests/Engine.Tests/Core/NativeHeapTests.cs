using System.Runtime.InteropServices;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core;

/// <summary>The settings of glibc's allocator a window's program makes at its start.</summary>
public sealed class NativeHeapTests
{
    public static TheoryData<string, Func<bool>> Settings => new()
    {
        { "MALLOC_ARENA_MAX", () => NativeHeap.BoundArenas(NativeHeap.ArenaCount) },
        { "MALLOC_MMAP_THRESHOLD_", () => NativeHeap.MapLargeBlocks(NativeHeap.MappedFromBytes) },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_is_set_in_glibc_and_one_the_environment_sets_is_left_to_it(string variable, Func<bool> set)
    {
        Assert.Null(Environment.GetEnvironmentVariable(variable));
        Assert.Equal(OperatingSystem.IsLinux(), set());

        Environment.SetEnvironmentVariable(variable, "2");
        try
        {
            Assert.False(set());
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_cap_of_no_arena_is_refused(int arenas) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NativeHeap.BoundArenas(arenas));

    [Theory]
    [InlineData(4095)]
    [InlineData(0)]
    public void A_threshold_under_a_page_is_refused(int bytes) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NativeHeap.MapLargeBlocks(bytes));

    /// <summary>
    /// Small blocks freed in the middle of the heap (a block still held above them) stay the
    /// process's until trimmed: the trim hands their pages back and says so.
    /// </summary>
    [Fact]
    public void Free_pages_in_the_middle_of_the_heap_go_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.False(NativeHeap.GiveBackFreePages());
            return;
        }

        // Blocks under the size glibc maps apart, written so that their pages are resident.
        const int blocks = 256;
        var written = new byte[96 * 1024];
        Array.Fill(written, (byte)1);
        var held = new nint[blocks];
        for (var i = 0; i < blocks; i++)
        {
            held[i] = Marshal.AllocHGlobal(written.Length);
            Marshal.Copy(written, 0, held[i], written.Length);
        }

        var top = Marshal.AllocHGlobal(written.Length);
        foreach (var block in held)
        {
            Marshal.FreeHGlobal(block);
        }

        try
        {
            Assert.True(NativeHeap.GiveBackFreePages());
        }
        finally
        {
            Marshal.FreeHGlobal(top);
        }
    }
}
