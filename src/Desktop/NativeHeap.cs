using System.Runtime.InteropServices;

namespace Frostline.Desktop;

/// <summary>
/// The C heap under the pictures. Pictures are drawn on several threads, and the C library gives each drawing thread a
/// heap of its own by default, whose freed pages it seldom hands back: a battle then holds tens of megabytes more than it
/// uses. So the threads share a few heaps, and what is free in them goes back every few seconds. A large block, such as a
/// picture's pixels on their way to the GPU, is mapped on its own and given back as soon as it is freed: by default the
/// library raises that size to that of the largest block freed so far, and keeps every one below it in a heap.
/// </summary>
public static partial class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;
    private const int SharedHeaps = 2;
    private const int SmallestMappedBlock = 512 * 1024;

    private static readonly TimeSpan s_TrimEvery = TimeSpan.FromSeconds(5);
    private static int s_IsShared;
    private static Timer? s_Trimming;

    /// <summary>
    /// First thing in a program. The runtime's own threads have each taken a heap by then, and later threads are dealt out
    /// among those, so the launch scripts set the same limit before the process starts. Elsewhere than on the GNU C library
    /// it does nothing.
    /// </summary>
    public static void ShareAmongThreads()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_IsShared, 1) == 1) return;

        try
        {
            mallopt(M_ARENA_MAX, SharedHeaps);
            mallopt(M_MMAP_THRESHOLD, SmallestMappedBlock);
            malloc_trim(0);
            s_Trimming = new Timer(_ => malloc_trim(0), null, s_TrimEvery, s_TrimEvery);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
