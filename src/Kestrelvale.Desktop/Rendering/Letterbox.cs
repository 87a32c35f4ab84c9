using System.Numerics;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Where the 1920×1080 design canvas sits in a window of any size: as large as fits at 16:9,
/// centred, with black bars on the two other sides. Pointer positions go back through the same
/// rectangle to design coordinates (origin at the canvas centre, y upwards, as the scene uses).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int DesignWidth = 1920;
    public const int DesignHeight = 1080;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, 0, 0);
        }

        var scale = Math.Min(windowWidth / (double)DesignWidth, windowHeight / (double)DesignHeight);
        var w = (int)Math.Round(DesignWidth * scale);
        var h = (int)Math.Round(DesignHeight * scale);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>
    /// The canvas at a requested resolution (fitted to 16:9 inside it and shrunk to the window when
    /// it is larger), centred in the window: the full-screen picture at the resolution the game asked for.
    /// </summary>
    public static Letterbox FitCentred(int areaWidth, int areaHeight, int windowWidth, int windowHeight)
    {
        var inner = Fit(Math.Min(areaWidth, windowWidth), Math.Min(areaHeight, windowHeight));
        return inner with { X = (windowWidth - inner.Width) / 2, Y = (windowHeight - inner.Height) / 2 };
    }

    /// <summary>Window pixels (origin top left, y downwards) to design coordinates.</summary>
    public Vector2 ToDesign(float windowX, float windowY)
    {
        if (Width == 0 || Height == 0)
        {
            return Vector2.Zero;
        }

        var x = ((windowX - X) / Width * DesignWidth) - (DesignWidth / 2f);
        var y = (DesignHeight / 2f) - ((windowY - Y) / Height * DesignHeight);
        return new Vector2(x, y);
    }

    /// <summary>Whether a window pixel lies on the canvas rather than on a bar.</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
}
