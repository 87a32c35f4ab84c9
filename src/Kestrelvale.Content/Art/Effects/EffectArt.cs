using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// The battle's effect pictures by name ("Slash1", "HitSpark", "SwordWave3", …), each a sequence of
/// frames drawn on first use. The game assembles them into effect templates.
/// </summary>
public static class EffectArt
{
    private static readonly PictureSet Set = new(
        "Effects",
        SlashArt.Pictures().Concat(SparkArt.Pictures()).Concat(WaveArt.Pictures()).Concat(GlowArt.Pictures()).Concat(BurstArt.Pictures()));

    public static IEnumerable<string> Names => Set.Names;

    public static bool Has(string name) => Set.Has(name);

    public static Sprite[] Frames(string name) => Set.Frames(name);

    /// <summary>A frame of a picture on its whole canvas (the frames themselves are trimmed to what they show), for an image stretched over a box.</summary>
    public static Sprite Whole(string name, int frame) => Set.Whole(name, frame);

    /// <summary>The first frame of a picture as one sprite.</summary>
    public static Sprite Sprite(string name) => Set.Frames(name)[0];

    /// <summary>Draws one frame afresh, bypassing every cache.</summary>
    internal static SKBitmap Draw(string name, int frame) => Set.Draw(name, frame);

    public static int FrameCount(string name) => Set.FrameCount(name);
}
