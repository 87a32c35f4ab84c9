using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The contact sheets of the living half of the art: swordsman, enemies, bosses, maps and battlefields.</summary>
public static class CharacterArt
{
    private static int registered;

    /// <summary>Adds the families to the gallery once, however often it is called.</summary>
    public static void RegisterGallery()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1)
        {
            return;
        }

        Gallery.Register(new Family("swordsman", () => [("Swordsman", RigPreview.Render(SwordsmanArt.Rig(), 480))]));
        Gallery.Register(new Family("swordsman-armed", () => ArmedSwordsman.Showcase.Select(g => ($"{g.Weapon} {g.Number} / {g.Shield}", RigPreview.Render(ArmedSwordsman.Rig(g.Weapon, g.Number, g.Shield), 300)))));
        Gallery.Register(new Family("enemies", () => EnemyNames.All.Select(n => ($"{n.Map} {n.Id}", RigPreview.Render(EnemyRoster.Rig(n)!, 384)))));
        Gallery.Register(new Family("bosses", () => Numbers(BossArt.BossCount).Select(i => ($"Boss {i}", RigPreview.Render(BossArt.Rig(false, i)!, 480)))));
        Gallery.Register(new Family("advanced-bosses", () => Numbers(BossArt.AdvancedCount).Select(i => ($"Advanced {i}", RigPreview.Render(BossArt.Rig(true, i)!, 480)))));
        Gallery.Register(new Family("maps", () => Numbers(MapThemes.Count).Select(i => ($"{i} {MapThemes.All[i - 1].Name}", MapArt.Flatten(i, 640)))));
        Gallery.Register(new Family("battlefields", () => Numbers(MapThemes.Count).Select(i => ($"Map {i}", Battlefield(i, 960)))));
    }

    /// <summary>
    /// A map as the battle shows it: the swordsman on the left, three ordinary enemies and the map's
    /// large one on the right, and on every other map the map's first boss in the large one's place.
    /// </summary>
    public static Texture Battlefield(int map, int width)
    {
        var scale = width / 1920f;
        using var bitmap = SkiaTextures.NewBitmap(width, width * 9 / 16);
        using (var canvas = new SKCanvas(bitmap))
        {
            MapArt.DrawInto(canvas, map, scale, inFront: false);
            var ground = (540 - (MapArt.StandY * WorldUnits.PixelsPerUnit)) * scale;
            RigPreview.Draw(canvas, SwordsmanArt.Rig(), 400 * scale, ground, scale);
            var kinds = EnemyNames.OfMap(map).ToList();
            float[] xs = [1000, 1250, 1480, 1700];
            var boss = map % 2 == 0 ? BossArt.Rig(false, (map * 2) - 1) : null;
            for (var i = 3; i >= 0; i--)
            {
                var rig = i == 3 && boss is not null ? boss : EnemyRoster.Rig(kinds[i])!;
                var x = rig == boss ? 1540 : xs[i];
                RigPreview.Draw(canvas, rig, x * scale, ground + ((i % 2) * 24 * scale), scale);
            }

            MapArt.DrawInto(canvas, map, scale, inFront: true);
        }

        return SkiaTextures.ToTexture($"Battlefield {map}", bitmap);
    }

    private static IEnumerable<int> Numbers(int count) => Enumerable.Range(1, count);

    private sealed class Family(string name, Func<IEnumerable<(string, Texture)>> pictures) : IGalleryFamily
    {
        public string Name => name;

        public IEnumerable<(string Label, Texture Picture)> Pictures() => pictures();
    }
}
