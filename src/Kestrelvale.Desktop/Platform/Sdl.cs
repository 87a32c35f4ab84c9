using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The SDL library that MonoGame's desktop window runs on, for the few calls MonoGame does not expose.
/// A build's output may hold more than one copy of SDL (a ReadyToRun build puts one beside the
/// program as well as the one under runtimes/), and a second copy is a second SDL with no window
/// and no events: the one meant is the copy whose video is running.
/// </summary>
internal static class Sdl
{
    private const uint InitVideo = 0x20;
    private static readonly string[] Names = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];
    private static IntPtr library;

    /// <summary>The address of an SDL function, or zero when SDL or the function cannot be found.</summary>
    public static IntPtr Export(string name)
    {
        if (library == IntPtr.Zero)
        {
            library = FindRunning();
        }

        return library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var fn) ? fn : IntPtr.Zero;
    }

    // MonoGame loads runtimes/<rid>/native/ first, so that copy is tried first too.
    private static IntPtr FindRunning()
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        // MonoGame sits beside the program (a native build has no runtimes/ folder: the names alone find SDL there)
        var native = Path.Combine(AppContext.BaseDirectory, "runtimes", MonoGameRid(), "native");
        var candidates = Names.Select(n => Path.Combine(native, n)).Where(File.Exists).Concat(Names);
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, null, out var handle) && VideoIsRunning(handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }

    private static unsafe bool VideoIsRunning(IntPtr handle) =>
        NativeLibrary.TryGetExport(handle, "SDL_WasInit", out var wasInit)
        && (((delegate* unmanaged[Cdecl]<uint, uint>)wasInit)(InitVideo) & InitVideo) != 0;

    private static string MonoGameRid()
    {
        if (OperatingSystem.IsMacOS())
        {
            return "osx";
        }

        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        return OperatingSystem.IsWindows() ? $"win-{arch}" : $"linux-{arch}";
    }
}
