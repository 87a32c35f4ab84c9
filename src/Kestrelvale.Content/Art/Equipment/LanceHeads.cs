using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The heads of the lances, the plain blades low in the series and the forked and hooked ones high.</summary>
internal enum LanceHead
{
    Leaf,

    /// <summary>A long triangle.</summary>
    Triangle,

    /// <summary>A leaf with side lugs.</summary>
    Winged,
    Trident,

    /// <summary>A curved single edge.</summary>
    Glaive,

    /// <summary>A knight's cone with a ring guard.</summary>
    Cone,

    /// <summary>A broad leaf over a crossbar.</summary>
    BoarSpear,

    /// <summary>A long square spike.</summary>
    Pike,
}

/// <summary>The outline of a lance's head, from its base on the shaft to the tip.</summary>
internal static class LanceHeads
{
    public static SKPath Outline(LanceDesign d)
    {
        var b = d.HeadBase;
        var l = d.HeadLength;
        var w = d.HeadHalfWidth;
        var top = d.Top;
        var path = new SKPath();
        switch (d.Head)
        {
            case LanceHead.Leaf:
                path.MoveTo(P(-w * 0.35f, b));
                path.QuadTo(P(-w * 1.3f, b + (l * 0.35f)), P(0, top));
                path.QuadTo(P(w * 1.3f, b + (l * 0.35f)), P(w * 0.35f, b));
                break;
            case LanceHead.Triangle:
                path.AddPoly([P(-w * 0.95f, b + (l * 0.14f)), P(-w * 0.32f, b), P(w * 0.32f, b), P(w * 0.95f, b + (l * 0.14f)), P(0, top)], close: false);
                break;
            case LanceHead.Winged:
                path.AddPoly(
                [
                    P(-w * 0.35f, b), P(-w * 1.25f, b + (l * 0.05f)), P(-w * 1.45f, b + (l * 0.3f)), P(-w * 0.7f, b + (l * 0.22f)),
                    P(-w * 0.75f, b + (l * 0.45f)), P(0, top), P(w * 0.75f, b + (l * 0.45f)), P(w * 0.7f, b + (l * 0.22f)),
                    P(w * 1.45f, b + (l * 0.3f)), P(w * 1.25f, b + (l * 0.05f)), P(w * 0.35f, b),
                ], close: false);
                break;
            case LanceHead.Trident:
                path.AddPoly(
                [
                    P(-w * 0.4f, b), P(-w * 1.5f, b + (l * 0.1f)), P(-w * 1.6f, b + (l * 0.66f)), P(-w * 1.15f, b + (l * 0.38f)),
                    P(-w * 0.38f, b + (l * 0.3f)), P(0, top), P(w * 0.38f, b + (l * 0.3f)), P(w * 1.15f, b + (l * 0.38f)),
                    P(w * 1.6f, b + (l * 0.66f)), P(w * 1.5f, b + (l * 0.1f)), P(w * 0.4f, b),
                ], close: false);
                break;
            case LanceHead.Glaive:
                path.MoveTo(P(-w * 0.45f, b));
                path.LineTo(P(-w * 0.4f, b + (l * 0.7f)));
                path.QuadTo(P(-w * 0.2f, b + (l * 0.92f)), P(w * 0.7f, top));
                path.QuadTo(P(w * 1.9f, b + (l * 0.45f)), P(w * 0.5f, b));
                break;
            case LanceHead.BoarSpear:
                // a broad leaf with a crossbar below it that stops the quarry
                path.MoveTo(P(-w * 0.3f, b + (l * 0.16f)));
                path.QuadTo(P(-w * 1.45f, b + (l * 0.42f)), P(0, top));
                path.QuadTo(P(w * 1.45f, b + (l * 0.42f)), P(w * 0.3f, b + (l * 0.16f)));
                path.Close();
                path.AddRoundRect(new SKRect(-w * 1.3f, -(b + (l * 0.1f)), w * 1.3f, -(b + (l * 0.02f))), w * 0.15f, w * 0.15f);
                path.AddRect(new SKRect(-w * 0.32f, -(b + (l * 0.17f)), w * 0.32f, -b));
                return path;
            case LanceHead.Pike:
                // a long square spike on a short neck
                path.AddPoly([P(-w * 0.45f, b), P(-w * 0.45f, b + (l * 0.14f)), P(-w * 0.8f, b + (l * 0.22f)), P(0, top), P(w * 0.8f, b + (l * 0.22f)), P(w * 0.45f, b + (l * 0.14f)), P(w * 0.45f, b)], close: false);
                break;
            default: // knight's cone with a ring guard
                path.AddPoly([P(-w * 0.75f, b + (l * 0.06f)), P(0, top), P(w * 0.75f, b + (l * 0.06f))], close: false);
                path.Close();
                path.AddOval(new SKRect(-w * 1.5f, -(b + (l * 0.1f)), w * 1.5f, -(b - (l * 0.02f))));
                return path;
        }

        path.Close();
        return path;
    }
}
