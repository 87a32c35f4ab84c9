using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.Application;

/// <summary>
/// Writes what the window shows to a PNG file (developer tools). The host registers it as a runtime
/// service; a headless run has none.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Captures, after the current frame has been drawn, the window's pixels inside
    /// <paramref name="area"/> (x, y of its lower-left corner, from the window's lower left) or the
    /// whole frame when null, and writes them as PNG to <paramref name="path"/>, replacing a file
    /// that is there. <paramref name="done"/> learns whether the file was written.
    /// </summary>
    void Capture(RectInt? area, string path, Action<bool>? done = null);

    /// <summary>Size of the window's drawing area in pixels.</summary>
    (int Width, int Height) screenSize { get; }
}
