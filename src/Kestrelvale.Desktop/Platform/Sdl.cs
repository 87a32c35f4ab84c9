using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>The SDL library that MonoGame's desktop window runs on, for the few calls MonoGame does not expose.</summary>
internal static class Sdl
{
    private static readonly string[] Names = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];
    private static IntPtr library;

    /// <summary>The address of an SDL function, or zero when SDL or the function cannot be found.</summary>
    public static IntPtr Export(string name)
    {
        if (library == IntPtr.Zero)
        {
            foreach (var candidate in Names)
            {
                if (NativeLibrary.TryLoad(candidate, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out library))
                {
                    break;
                }
            }
        }

        return library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var fn) ? fn : IntPtr.Zero;
    }
}
