namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// The outline of a blade as a half-width and a centre offset at each point t (0 at the guard, 1 at
/// the tip), in units of the blade's base half-width.
/// </summary>
internal enum BladeShape
{
    Straight,
    Tapered,
    Leaf,
    Broad,
    Flamberge,
    Sabre,
    Falchion,
}

internal static class BladeProfile
{
    public const int Shapes = 7;

    /// <summary>Half-width of the blade at t, relative to the base half-width.</summary>
    public static float HalfWidth(BladeShape shape, float t) => shape switch
    {
        BladeShape.Straight => Taper(t, 0.2f, 0.85f),
        BladeShape.Tapered => (1f - (0.5f * t)) * Taper(t, 0.14f, 0.75f),
        BladeShape.Leaf => (0.72f + (0.5f * MathF.Exp(-MathF.Pow((t - 0.62f) / 0.2f, 2)))) * Taper(t, 0.16f, 0.8f),
        BladeShape.Broad => 1.3f * Taper(t, 0.12f, 0.6f),
        BladeShape.Flamberge => (0.86f + (0.2f * MathF.Sin(t * MathF.PI * 9f))) * Taper(t, 0.16f, 0.8f),
        BladeShape.Sabre => 0.95f * (1f + (0.15f * t)) * Taper(t, 0.22f, 1f),
        BladeShape.Falchion => (0.8f + (0.6f * t)) * Taper(t, 0.14f, 0.55f),
        _ => 1f,
    };

    /// <summary>Sideways bend of the blade's centre at t, relative to the base half-width.</summary>
    public static float Bend(BladeShape shape, float t) => shape switch
    {
        BladeShape.Sabre => 1.7f * t * t,
        BladeShape.Falchion => 0.35f * t,
        _ => 0f,
    };

    /// <summary>How much of the width at t sits on the cutting side (the back of a sabre is straight).</summary>
    public static float EdgeShare(BladeShape shape, float t) => shape switch
    {
        BladeShape.Sabre or BladeShape.Falchion => 0.5f + (0.5f * MathF.Max(0, (t - 0.75f) / 0.25f)),
        _ => 0.5f,
    };

    private static float Taper(float t, float tipLength, float power)
    {
        var rest = (1f - t) / tipLength;
        return rest >= 1f ? 1f : MathF.Pow(MathF.Max(rest, 0f), power);
    }
}
