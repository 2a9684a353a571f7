using System.Runtime.InteropServices;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Hosting;

/// <summary>
/// Keeps big native blocks (decoded pictures, the software renderer's textures) out of glibc's heap.
/// glibc raises its mmap threshold to the size of the last big block freed, so after the first
/// picture is dropped every later 8 MB picture lands in the heap, whose freed holes are never given
/// back: a tour of every view left the window 160 MB larger than the pictures it still held. A fixed
/// threshold gives each big block its own mapping, returned when it is freed.
/// </summary>
public static partial class MallocTuning
{
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>The glibc default, which then stays fixed.</summary>
    public const int ThresholdBytes = 128 * 1024;

    public static void Apply(ILog log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            if (mallopt(M_MMAP_THRESHOLD, ThresholdBytes) != 1)
            {
                log.Warning("the C library refused a fixed mmap threshold; memory freed by pictures may not go back to the system");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such setting and needs none).
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
