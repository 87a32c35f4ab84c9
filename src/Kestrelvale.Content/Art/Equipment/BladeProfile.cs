namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// The outline of a blade as a half-width and a centre offset at each point t (0 at the guard, 1 at
/// the tip), in units of the blade's base half-width. The plain shapes come first; the later ones
/// belong to the better materials (a knapped obsidian edge, a crystal shard, a dragon's fang).
/// </summary>
internal enum BladeShape
{
    Straight,
    Tapered,
    Leaf,
    Broad,

    /// <summary>Parallel edges ending in a round tip.</summary>
    Spatha,

    /// <summary>A single edge whose back breaks at an angle down to the point.</summary>
    Seax,

    /// <summary>A long stiff needle.</summary>
    Estoc,

    /// <summary>A single edge with a gentle curve.</summary>
    Messer,
    Flamberge,
    Sabre,
    Falchion,
    Gladius,
    Rapier,
    Claymore,
    Shard,
    Knapped,
    Fang,
    Flame,
    Winged,
    Forked,
}

internal static class BladeProfile
{
    /// <summary>Half-width of the blade at t, relative to the base half-width.</summary>
    public static float HalfWidth(BladeShape shape, float t) => shape switch
    {
        BladeShape.Straight => Taper(t, 0.2f, 0.85f),
        BladeShape.Tapered => (1f - (0.5f * t)) * Taper(t, 0.14f, 0.75f),
        BladeShape.Leaf => (0.72f + (0.5f * Bump(t, 0.62f, 0.2f))) * Taper(t, 0.16f, 0.8f),
        BladeShape.Broad => 1.3f * Taper(t, 0.12f, 0.6f),
        BladeShape.Spatha => 1.2f * Taper(t, 0.1f, 0.42f),
        BladeShape.Seax => (SeaxEdge(t) - SeaxBack(t)) / 2f,
        BladeShape.Estoc => 0.55f * Taper(t, 0.16f, 1f),
        BladeShape.Messer => 1.05f * Taper(t, 0.2f, 0.9f),
        BladeShape.Flamberge => (0.86f + (0.2f * MathF.Sin(t * MathF.PI * 9f))) * Taper(t, 0.16f, 0.8f),
        BladeShape.Sabre => 0.95f * (1f + (0.15f * t)) * Taper(t, 0.22f, 1f),
        BladeShape.Falchion => (0.8f + (0.6f * t)) * Taper(t, 0.14f, 0.55f),
        BladeShape.Gladius => (0.92f + (0.3f * Bump(t, 0.74f, 0.13f)) - (0.14f * Bump(t, 0.38f, 0.18f))) * Taper(t, 0.2f, 0.95f),
        BladeShape.Rapier => 0.7f * (1f - (0.25f * t)) * Taper(t, 0.3f, 1f),
        BladeShape.Claymore => t < 0.11f ? 0.62f : t < 0.16f ? 1.5f : 1.06f * Taper(t, 0.14f, 0.8f),
        BladeShape.Shard => (1f + (0.32f * (1f - ((t * 5f) % 1f)))) * Taper(t, 0.26f, 1f),
        BladeShape.Knapped => (1.08f - (0.2f * MathF.Sqrt(MathF.Abs(MathF.Sin(t * MathF.PI * 11f))))) * Taper(t, 0.2f, 0.9f),
        BladeShape.Fang => 1.15f * (1f + (0.25f * t)) * Taper(t, 0.24f, 1.2f),
        BladeShape.Flame => (1f + (0.24f * MathF.Sin(t * MathF.PI * 6f))) * Taper(t, 0.18f, 0.85f),
        BladeShape.Winged => (Taper(t, 0.18f, 0.85f) * 1.05f) + (1.5f * MathF.Max(0f, 1f - (MathF.Abs(t - 0.1f) / 0.055f))),
        BladeShape.Forked => 1.18f * (t < 0.82f ? 1f : 1f - (0.4f * (t - 0.82f) / 0.18f)),
        _ => 1f,
    };

    /// <summary>Sideways bend of the blade's centre at t, relative to the base half-width.</summary>
    public static float Bend(BladeShape shape, float t) => shape switch
    {
        BladeShape.Sabre => 1.7f * t * t,
        BladeShape.Seax => (SeaxEdge(t) + SeaxBack(t)) / 2f,
        BladeShape.Messer => 0.7f * t * t,
        BladeShape.Falchion => 0.35f * t,
        BladeShape.Fang => 2.3f * t * t,
        BladeShape.Flame => 0.3f * MathF.Sin((t * MathF.PI * 6f) + 1f) * t,
        _ => 0f,
    };

    /// <summary>How much of the width at t sits on the cutting side (the back of a sabre is straight).</summary>
    public static float EdgeShare(BladeShape shape, float t) => shape switch
    {
        BladeShape.Sabre or BladeShape.Falchion or BladeShape.Fang or BladeShape.Messer => 0.5f + (0.5f * MathF.Max(0, (t - 0.75f) / 0.25f)),
        _ => 0.5f,
    };

    /// <summary>Hooked barbs standing off the back of the blade at t, relative to the base half-width.</summary>
    public static float BackBarbs(BladeShape shape, float t) =>
        shape == BladeShape.Fang && t is > 0.15f and < 0.7f ? 0.55f * MathF.Max(0, 1f - (((t * 8f) % 1f) * 2.2f)) : 0f;

    /// <summary>How deep, as a share of the blade's length, a notch splits the tip into two points.</summary>
    public static float TipNotch(BladeShape shape) => shape == BladeShape.Forked ? 0.13f : 0f;

    /// <summary>How long a blade of this outline is against the series' usual length: short seaxes, long needles.</summary>
    public static float LengthShare(BladeShape shape) => shape switch
    {
        BladeShape.Seax => 0.8f,
        BladeShape.Broad => 0.9f,
        BladeShape.Estoc => 1.1f,
        BladeShape.Spatha => 0.96f,
        _ => 1f,
    };

    // The seax's cutting edge runs straight nearly to the point; its back breaks at two thirds and falls to meet it.
    private static float SeaxEdge(float t) => 1.12f - (t < 0.86f ? 0f : 0.4f * MathF.Pow((t - 0.86f) / 0.14f, 2));

    private static float SeaxBack(float t) => -1.12f + (t < 0.64f ? 0f : 1.84f * (t - 0.64f) / 0.36f);

    private static float Bump(float t, float at, float width) => MathF.Exp(-MathF.Pow((t - at) / width, 2));

    private static float Taper(float t, float tipLength, float power)
    {
        var rest = (1f - t) / tipLength;
        return rest >= 1f ? 1f : MathF.Pow(MathF.Max(rest, 0f), power);
    }
}
