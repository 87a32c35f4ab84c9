namespace Kestrelvale.Desktop.Platform;

/// <summary>Keeps the display awake while the game runs (or lets it sleep again) through SDL.</summary>
internal static unsafe class ScreenSaver
{
    /// <summary>True when the call reached SDL.</summary>
    public static bool SetAllowed(bool allowed)
    {
        var fn = Sdl.Export(allowed ? "SDL_EnableScreenSaver" : "SDL_DisableScreenSaver");
        if (fn == IntPtr.Zero)
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<void>)fn)();
        return true;
    }
}
