using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// A motion written as offsets from the rest pose (position and rotation) or factors of it (scale and
/// colour). The same motion becomes a state machine clip (absolute values, from the template's rest
/// pose) or a skeletal animation (kept relative).
/// </summary>
internal sealed class Motion(string name, float length)
{
    private readonly List<(string Path, AnimatedProperty Property, Interpolation Ease, float[] Keys)> tracks = [];
    private readonly HashSet<int> absolute = [];

    public string Name { get; } = name;

    public float Length { get; } = length;

    /// <summary>Adds a track from flat (time, offset-or-factor) pairs.</summary>
    public Motion Add(string path, AnimatedProperty property, params float[] timeValuePairs) => AddEased(path, property, Interpolation.Smooth, timeValuePairs);

    public Motion AddEased(string path, AnimatedProperty property, Interpolation ease, params float[] timeValuePairs)
    {
        tracks.Add((path, property, ease, timeValuePairs));
        return this;
    }

    /// <summary>A track of absolute values, not offsets or factors (a picture hidden at rest that a motion shows).</summary>
    public Motion AddAbsolute(string path, AnimatedProperty property, Interpolation ease, params float[] timeValuePairs)
    {
        absolute.Add(tracks.Count);
        return AddEased(path, property, ease, timeValuePairs);
    }

    /// <summary>A clip of absolute values: each track's keys applied to the rest value found under <paramref name="root"/>.</summary>
    public AnimationClip ToClip(Transform root, bool loop, params AnimationEvent[] events)
    {
        var built = new List<Track>();
        for (var index = 0; index < tracks.Count; index++)
        {
            var (path, property, ease, keys) = tracks[index];
            var target = path.Length == 0 ? root : root.Find(path);
            if (target is null)
            {
                continue;
            }

            var rest = RestOf(target, property);
            var values = (float[])keys.Clone();
            for (var i = 1; i < values.Length && !absolute.Contains(index); i += 2)
            {
                values[i] = IsFactor(property) ? rest * values[i] : rest + values[i];
            }

            built.Add(new Track(path, property, Curve.Of(ease, values)));
        }

        return new AnimationClip(Name, Length, loop, built, events: events);
    }

    /// <summary>The motion kept relative to the rest pose, for a skeleton.</summary>
    public AnimationClip ToSkeletal() =>
        new(Name, Length, false, tracks.Select(t => new Track(t.Path, t.Property, Curve.Of(t.Ease, t.Keys))));

    private static bool IsFactor(AnimatedProperty p) => p is not (AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.Rotation or AnimatedProperty.SortingOrder);

    private static float RestOf(Transform t, AnimatedProperty p)
    {
        var c = t.gameObject.GetComponent<SpriteRenderer>()?.color ?? Color.white;
        return p switch
        {
            AnimatedProperty.PositionX => t.localPosition.X,
            AnimatedProperty.PositionY => t.localPosition.Y,
            AnimatedProperty.Rotation => t.localRotation,
            AnimatedProperty.ScaleX => t.localScale.X,
            AnimatedProperty.ScaleY => t.localScale.Y,
            AnimatedProperty.ColorR => c.r,
            AnimatedProperty.ColorG => c.g,
            AnimatedProperty.ColorB => c.b,
            AnimatedProperty.ColorA => c.a,
            AnimatedProperty.SortingOrder => t.gameObject.GetComponent<SortingGroup>()?.sortingOrder ?? 0,
            _ => 0f,
        };
    }
}
