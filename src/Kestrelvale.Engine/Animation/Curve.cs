namespace Kestrelvale.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight line between keys.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next (zero slope at every key).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

/// <summary>One key of a curve: a value at a time in seconds.</summary>
public readonly record struct Keyframe(float time, float value);

/// <summary>
/// A float over time given by keys in time order. Before the first key it holds the first value,
/// after the last key the last value. Curves are content: shared between clones, never changed.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    public Curve(Interpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].time < keys[i - 1].time)
            {
                throw new ArgumentException($"Keys must be in time order (key {i} at {keys[i].time} s).", nameof(keys));
            }
        }

        Interpolation = interpolation;
        this.keys = keys;
    }

    public Interpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => keys[^1].time;

    /// <summary>A curve through (time, value) pairs given flat: t0, v0, t1, v1, …</summary>
    public static Curve Of(Interpolation interpolation, params float[] timeValuePairs)
    {
        if (timeValuePairs.Length == 0 || timeValuePairs.Length % 2 != 0)
        {
            throw new ArgumentException("Give time and value in pairs.", nameof(timeValuePairs));
        }

        var keys = new Keyframe[timeValuePairs.Length / 2];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(timeValuePairs[2 * i], timeValuePairs[(2 * i) + 1]);
        }

        return new Curve(interpolation, keys);
    }

    public static Curve Constant(float value) => new(Interpolation.Step, new Keyframe(0, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].time)
        {
            return keys[0].value;
        }

        if (time >= keys[^1].time)
        {
            return keys[^1].value;
        }

        // Clips have a handful of keys; a linear scan is faster than a search at this size.
        var i = 1;
        while (keys[i].time < time)
        {
            i++;
        }

        var a = keys[i - 1];
        var b = keys[i];
        var span = b.time - a.time;
        var t = span <= 0 ? 1f : (time - a.time) / span;
        return Interpolation switch
        {
            Interpolation.Step => time >= b.time ? b.value : a.value,
            Interpolation.Smooth => a.value + ((b.value - a.value) * t * t * (3 - (2 * t))),
            _ => a.value + ((b.value - a.value) * t),
        };
    }
}
