using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>Contact sheets of the effects (every frame) and of the capture tool's spell emblems.</summary>
public sealed class EffectGallery(string name, Func<IEnumerable<(string, Sprite)>> sprites) : IGalleryFamily
{
    public string Name => name;

    public static EffectGallery Effects() => new("Effects", () =>
        EffectArt.Names.SelectMany(n => EffectArt.Frames(n).Select((s, i) => ($"{n} {i}", s))));

    public static EffectGallery Magics() => new("Magics", () =>
        Enumerable.Range(1, MagicArt.Count).Select(n => ($"Magic {n}", MagicArt.Emblem(n)))
            .Append(("Shadow", MagicArt.Shadow()))
            .Concat(Enumerable.Range(1, 8).SelectMany(n => MagicArt.Create(n).Select((s, i) => ($"Create {MagicArt.Element(n)} {i}", s)))));

    public IEnumerable<(string Label, Texture Picture)> Pictures() => sprites().Select(p => (p.Item1, p.Item2.Texture));
}
