using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

/// <summary>How the C library hands out the memory that the rasteriser, the painter and the drivers ask for.</summary>
public static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// For a program that shows the game, before it starts any thread of its own.
    /// Textures and paintings of a megabyte or more are mapped on their own, and given back when freed. Left to itself the
    /// library raises that bound after the first such block is freed, so that later ones pile up in its heap, which never
    /// shrinks past the last block still held. Every thread that paints would also get a heap of its own.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThreshold, 1 << 20);
            _ = mallopt(ArenaMax, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has habits of its own.
        }
    }

    /// <summary>
    /// Returns to the system the pages of freed blocks inside the library's heaps. Textures, meshes and paintings under the
    /// mapping bound leave holes there when the caches let them go, and the library keeps those for later: about 25 MB by
    /// the end of a busy day, which counted in the program's size as if it were in use. It takes a millisecond or two.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has habits of its own.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
