using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.Animation;

/// <summary>What a track drives on the object it is bound to.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Colour channels of a <see cref="Color"/> member, by default the sprite renderer's colour.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>A float field or property named by <see cref="Track.Member"/> on <see cref="Track.ComponentType"/>.</summary>
    Float,

    /// <summary>
    /// The order of the <see cref="Graphics.SortingGroup"/> on the object, rounded to a whole order: a
    /// motion that brings one limb and what it holds in front of another part.
    /// </summary>
    SortingOrder,
}

/// <summary>
/// A curve bound to one property of an object found by <see cref="Path"/> below the animated object
/// ("" is the object itself, "Body/ArmL" a descendant). Tracks are content, shared between clones;
/// each animated instance binds the path to its own children.
/// </summary>
public sealed class Track
{
    public Track(string path, AnimatedProperty property, Curve curve, Type? componentType = null, string? member = null)
    {
        if (property == AnimatedProperty.Float && (componentType is null || member is null))
        {
            throw new ArgumentException("A float track names its component type and member.");
        }

        Path = path;
        Property = property;
        Curve = curve;
        ComponentType = componentType ?? (IsColor(property) ? typeof(SpriteRenderer) : null);
        Member = member ?? (IsColor(property) ? nameof(SpriteRenderer.color) : null);
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public Curve Curve { get; }

    /// <summary>The component that holds <see cref="Member"/> (colour and float tracks only).</summary>
    public Type? ComponentType { get; }

    public string? Member { get; }

    internal static bool IsColor(AnimatedProperty p) => p is >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA;
}

/// <summary>Sprites swapped at given times on the sprite renderer found by <see cref="Path"/>.</summary>
public sealed class SpriteTrack
{
    public SpriteTrack(string path, params (float Time, Sprite? Sprite)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A sprite track needs at least one key.", nameof(keys));
        }

        Path = path;
        Keys = keys;
    }

    public string Path { get; }

    public IReadOnlyList<(float Time, Sprite? Sprite)> Keys { get; }

    /// <summary>The sprite shown at a time: the latest key at or before it (the first before any).</summary>
    public Sprite? Evaluate(float time)
    {
        var shown = Keys[0].Sprite;
        foreach (var (t, s) in Keys)
        {
            if (t > time)
            {
                break;
            }

            shown = s;
        }

        return shown;
    }
}
