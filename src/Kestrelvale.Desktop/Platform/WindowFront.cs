namespace Kestrelvale.Desktop.Platform;

/// <summary>Brings a window to the front through SDL: restored if it was minimised, raised and given the focus.</summary>
internal static unsafe class WindowFront
{
    /// <summary>False when SDL cannot be reached (the window stays where it is).</summary>
    public static bool Bring(IntPtr sdlWindow)
    {
        var restore = Sdl.Export("SDL_RestoreWindow");
        var raise = Sdl.Export("SDL_RaiseWindow");
        if (sdlWindow == IntPtr.Zero || restore == IntPtr.Zero || raise == IntPtr.Zero)
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<IntPtr, void>)restore)(sdlWindow);
        ((delegate* unmanaged[Cdecl]<IntPtr, void>)raise)(sdlWindow);
        return true;
    }
}
