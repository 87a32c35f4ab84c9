using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The left mouse button's presses and releases as SDL reports them, one by one. MonoGame only
/// offers the button's state at the moment it is read, once a frame, and a quick tap (a touchpad's
/// tap-to-click, a press shorter than a frame) falls between two readings and is lost; SDL's event
/// watch sees every press and release.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static readonly Lock Gate = new();
    private static readonly Queue<(bool Down, int X, int Y)> Pending = new();
    private static bool installed;

    /// <summary>Starts watching; false when SDL's event watch is out of reach (the caller then polls).</summary>
    public static bool Install()
    {
        if (installed)
        {
            return true;
        }

        var add = Sdl.Export("SDL_AddEventWatch");
        if (add == IntPtr.Zero)
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&Watch, IntPtr.Zero);
        installed = true;
        return true;
    }

    /// <summary>
    /// Moves the presses and releases since the last call (window pixels, oldest first) into a list
    /// the caller reuses, so a frame allocates nothing.
    /// </summary>
    public static void TakeInto(List<(bool Down, int X, int Y)> into)
    {
        into.Clear();
        lock (Gate)
        {
            while (Pending.TryDequeue(out var e))
            {
                into.Add(e);
            }
        }
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(e, 16) == LeftButton)
        {
            lock (Gate)
            {
                Pending.Enqueue((type == MouseButtonDown, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
            }
        }

        return 1;
    }
}
