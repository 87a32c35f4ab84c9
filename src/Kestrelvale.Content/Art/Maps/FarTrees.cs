using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// A far-off wood along a hill's crest: small crowns (round for leafy trees, pointed for pines, bare snags in the swamp, cypresses by the ruins) in
/// clumps with open ground between, drawn as part of the hill's silhouette so they take its light.
/// </summary>
internal static class FarTrees
{
    public static bool Grow(Props props) => props is Props.RoundTrees or Props.Maples or Props.Jungle or Props.Pines or Props.DeadTrees or Props.Columns;

    /// <summary>Adds the crowns standing on the crest <paramref name="crestY"/> gives for each x to <paramref name="silhouette"/>.</summary>
    public static void Add(SKPath silhouette, Props props, Func<float, float> crestY, ArtRandom rng)
    {
        var pointed = props == Props.Pines;
        for (var x = rng.Range(-20f, 60f); x < 1940;)
        {
            // a clump of a few trees, then a clearing
            var trees = rng.Range(3, 9);
            for (var i = 0; i < trees; i++, x += rng.Range(12f, 26f))
            {
                var ground = crestY(x) + 6;
                if (props == Props.DeadTrees)
                {
                    // a bare snag: a thin trunk and one crooked bough
                    var (h, lean) = (rng.Range(36f, 70f), rng.Range(-6f, 6f));
                    silhouette.AddPoly([new SKPoint(x - 3, ground), new SKPoint(x + lean - 1.5f, ground - h), new SKPoint(x + lean + 1.5f, ground - h), new SKPoint(x + 3, ground)]);
                    var side = rng.Chance(0.5f) ? 1 : -1;
                    var (bx, by) = (x + (lean * 0.5f), ground - (h * 0.6f));
                    silhouette.AddPoly(side > 0
                        ? [new SKPoint(bx, by - 2), new SKPoint(bx + 16, by - 16), new SKPoint(bx + 17, by - 13), new SKPoint(bx, by + 2)]
                        : [new SKPoint(bx, by + 2), new SKPoint(bx - 17, by - 13), new SKPoint(bx - 16, by - 16), new SKPoint(bx, by - 2)]);
                }
                else if (props == Props.Columns)
                {
                    // a cypress: a narrow dark flame
                    var (w, h) = (rng.Range(5f, 8f), rng.Range(38f, 70f));
                    silhouette.AddOval(new SKRect(x - w, ground - h, x + w, ground + 2));
                    x += rng.Range(6f, 20f);
                }
                else if (pointed)
                {
                    var (w, h) = (rng.Range(9f, 14f), rng.Range(34f, 60f));
                    silhouette.AddPoly([new SKPoint(x - w, ground), new SKPoint(x, ground - h), new SKPoint(x + w, ground)]);
                }
                else
                {
                    var r = rng.Range(14f, 26f);
                    silhouette.AddCircle(x, ground - (r * 0.9f), r);
                    silhouette.AddCircle(x + (r * 0.6f), ground - (r * 0.5f), r * 0.75f);
                }
            }

            x += rng.Range(90f, 320f);
        }
    }
}
