using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Keeps the display awake while the game runs (or lets it sleep again) through SDL, which
/// MonoGame's desktop window runs on.
/// </summary>
internal static unsafe class ScreenSaver
{
    private static readonly string[] Names = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    /// <summary>True when the call reached SDL.</summary>
    public static bool SetAllowed(bool allowed)
    {
        var library = Load();
        if (library == IntPtr.Zero ||
            !NativeLibrary.TryGetExport(library, allowed ? "SDL_EnableScreenSaver" : "SDL_DisableScreenSaver", out var fn))
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<void>)fn)();
        return true;
    }

    private static IntPtr Load()
    {
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }
}
