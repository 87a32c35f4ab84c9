/*
 * Builds labelled lists of sprites for viewing, one factory method per family. Each factory only
 * stores a function, so making a gallery draws nothing; Pictures runs that function on every call
 * and keeps just the texture of each sprite.
 */
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>Contact sheets of the effects (every frame) and of the capture tool's spell emblems.</summary>
public sealed class EffectGallery(string name, Func<IEnumerable<(string, Sprite)>> sprites) : IGalleryFamily
{
    public string Name => name;

    public static EffectGallery Effects() => new("Effects", () =>
        EffectArt.Names.SelectMany(n => EffectArt.Frames(n).Select((s, i) => ($"{n} {i}", s))));

    /// <summary>
    /// Numbers 1 to 8 map to elements 0 to 7, so each burst is listed once.
    /// </summary>
    public static EffectGallery Magics() => new("Magics", () =>
        Enumerable.Range(1, MagicArt.Count).Select(n => ($"Magic {n}", MagicArt.Emblem(n)))
            .Append(("Shadow", MagicArt.Shadow()))
            .Concat(Enumerable.Range(1, 8).SelectMany(n => MagicArt.Create(n).Select((s, i) => ($"Create {MagicArt.Element(n)} {i}", s)))));

    /// <summary>The biggest sword wave in the colour of every sword tier, as the renderer tints it.</summary>
    public static EffectGallery SwordWaves() => new("SwordWaves", () =>
        Equipment.EquipmentTier.All.Select((tier, i) =>
        {
            // Spreads the tiers evenly over the sword numbers, multiplying first so that integer
            // division loses little: with 20 swords and 5 tiers, i = 2 gives 1 + 40 / 5 = 9.
            var sword = 1 + (i * Equipment.EquipmentGrade.Count(Equipment.EquipmentKind.Sword) / Equipment.EquipmentTier.All.Count);
            var frame = EffectArt.Frames("SwordWave3")[0];
            var tint = WaveArt.Tint(sword);
            // Tints a copy, leaving the frame's own array unchanged; the fourth byte of each pixel
            // is not scaled.
            var pixels = (byte[])frame.Texture.Pixels.Clone();
            for (var p = 0; p < pixels.Length; p += 4)
            {
                pixels[p] = (byte)(pixels[p] * tint.r);
                pixels[p + 1] = (byte)(pixels[p + 1] * tint.g);
                pixels[p + 2] = (byte)(pixels[p + 2] * tint.b);
            }

            return (tier.Name, new Sprite(tier.Name, new Texture(tier.Name, frame.Texture.Width, frame.Texture.Height, pixels)));
        }));

    public IEnumerable<(string Label, Texture Picture)> Pictures() => sprites().Select(p => (p.Item1, p.Item2.Texture));
}
