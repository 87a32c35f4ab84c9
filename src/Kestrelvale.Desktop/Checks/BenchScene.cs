/*
 * Builds a repeatable drawing load. Build paints one atlas in memory, scatters sprites cut from it
 * under a single root and lays out a grid of texts on a canvas. Mover and Counter then change
 * those objects in their Update methods, through lists that Build fills as it creates each object.
 * Positions, layers and orders come from a fixed seed, so a run starts from the same layout as the
 * one before.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Desktop.Checks;

/// <summary>500 sprites of an atlas that move and turn every frame and 100 texts whose numbers change every frame.</summary>
internal static class BenchScene
{
    public const int Sprites = 500;
    public const int Texts = 100;

    public static void Build()
    {
        var atlas = AtlasTexture();
        // Cell i lies in column i % 2 and row i / 2, so cell 3 starts at (64, 64); AtlasTexture
        // numbers its cells the same way.
        var sprites = Enumerable.Range(0, 4).Select(i => new Sprite("cell" + i, atlas, new RectInt(i % 2 * 64, i / 2 * 64, 64, 64))).ToArray();
        var random = new Random(7);
        var root = new GameObject("Sprites");
        var mover = root.AddComponent<Mover>();
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.transform.SetParent(root.transform, worldPositionStays: false);
            go.transform.localPosition = new Vector2(random.Next(-900, 900), random.Next(-500, 500));
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprites[i % 4];
            // The upper bound of Next is exclusive: the layer is one of the first four in All, and
            // the order below runs from 0 to 9.
            sr.sortingLayerName = SortingLayers.All[random.Next(0, 4)];
            sr.sortingOrder = random.Next(0, 10);
            sr.color = new Color(1, 1, 1, 0.9f);
            mover.items.Add(go.transform);
        }

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var counter = canvas.AddComponent<Counter>();
        for (var i = 0; i < Texts; i++)
        {
            var go = new GameObject("t" + i);
            go.transform.SetParent(canvas.transform, worldPositionStays: false);
            // Ten columns 190 apart, rows 105 apart: text 57 is in column 7, row 5, at (480, 45).
            go.transform.localPosition = new Vector2(-850 + (i % 10 * 190), -480 + (i / 10 * 105));
            var text = go.AddComponent<Text>();
            text.fontSize = 24 + (i % 4 * 8);
            text.size = new Vector2(180, 100);
            text.outlineWidth = i % 5 == 0 ? 2 : 0;
            counter.texts.Add(text);
        }
    }

    private static Texture AtlasTexture()
    {
        var px = new byte[128 * 128 * 4];
        for (var y = 0; y < 128; y++)
        {
            for (var x = 0; x < 128; x++)
            {
                var i = ((y * 128) + x) * 4;
                var cell = (x / 64) + (y / 64 * 2);
                // A radius under 30 in a 64-pixel cell leaves clear pixels along its edges, which
                // keeps the discs of neighbouring cells apart.
                var inside = Vector2.Distance(new Vector2(x % 64, y % 64), new Vector2(32, 32)) < 30;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = inside ? ((byte)(60 * cell), (byte)(255 - (50 * cell)), (byte)(120 + (30 * cell)), (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)0);
            }
        }

        return new Texture("bench-atlas", 128, 128, px);
    }

    private sealed class Mover : Component
    {
        public List<Transform> items = [];

        public override void Update()
        {
            var t = Time.time;
            for (var i = 0; i < items.Count; i++)
            {
                var tr = items[i];
                // A quarter turn each second, with each sprite one degree ahead of the one before
                // it.
                tr.localRotation = (t * 90) + i;
                // The step is half a unit long per frame, however long the frame took; adding i to
                // the angle sends neighbours in different directions.
                tr.localPosition += new Vector2(MathF.Sin(t + i), MathF.Cos(t + i)) * 0.5f;
            }
        }
    }

    // Every text changes every frame, from strings made up front: what is measured is the engine's
    // frame, not the formatting of numbers (which the game caches where it matters).
    private sealed class Counter : Component
    {
        private static readonly string[] Numbers = [.. Enumerable.Range(0, 997).Select(k => k % 3 == 0 ? $"피해 {k * 37:#,##0}" : $"{(k * 13) + 101:#,##0}")];

        public List<Text> texts = [];

        public override void Update()
        {
            var n = Time.frameCount;
            for (var i = 0; i < texts.Count; i++)
            {
                // Neighbouring texts are 7 entries apart, so 100 texts span 693 of the 997 entries
                // and no two show the same entry in one frame; the next frame moves each on by
                // one.
                texts[i].text = Numbers[(n + (i * 7)) % Numbers.Length];
            }
        }
    }
}
