using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>How a sampled value meets the property's rest value.</summary>
internal enum BlendMode
{
    /// <summary>The curve gives the value itself (state machine clips).</summary>
    Absolute,

    /// <summary>The curve is an offset (position, rotation) or factor (scale, colour) of the rest pose (skeletons).</summary>
    RelativeToRest,
}

/// <summary>
/// The tracks of a set of clips bound to one animated instance, with the rest value of every bound
/// property, so that switching clips first puts back what the old clip moved.
/// </summary>
internal sealed class InstanceBindings
{
    private readonly Transform root;
    private readonly Dictionary<Track, PropertyBinding?> byTrack = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(string, AnimatedProperty, Type?, string?), PropertyBinding?> byTarget = [];
    private readonly Dictionary<string, (SpriteRenderer? Renderer, Sprite? RestSprite)> sprites = new(StringComparer.Ordinal);

    public InstanceBindings(Transform root, IEnumerable<AnimationClip> clips)
    {
        this.root = root;
        foreach (var clip in clips)
        {
            BindClip(clip);
        }
    }

    public Transform Root => root;

    public void BindClip(AnimationClip clip)
    {
        foreach (var track in clip.TrackItems)
        {
            if (byTrack.ContainsKey(track))
            {
                continue;
            }

            var key = (track.Path, track.Property, track.ComponentType, track.Member);
            if (!byTarget.TryGetValue(key, out var binding))
            {
                binding = PropertyBinding.Bind(root, track);
                byTarget[key] = binding;
            }

            byTrack[track] = binding;
        }

        foreach (var st in clip.SpriteTrackItems)
        {
            if (!sprites.ContainsKey(st.Path))
            {
                var r = PropertyBinding.Resolve(root, st.Path)?.gameObject.GetComponent<SpriteRenderer>();
                sprites[st.Path] = (r, r?.sprite);
            }
        }
    }

    /// <summary>Puts every bound property back to its rest value.</summary>
    public void RestoreRest()
    {
        // every change of state comes here: walked without an iterator, which would be garbage each time
        foreach (var b in byTarget.Values)
        {
            b?.Write(b.Rest);
        }

        foreach (var (renderer, rest) in sprites.Values)
        {
            if (renderer is not null && !renderer.IsDestroyed)
            {
                renderer.sprite = rest;
            }
        }
    }

    /// <summary>
    /// Current values of every bound property, to blend from, written into <paramref name="into"/>
    /// (emptied first): a boss starts an animation on nearly every strike, and a new table each time
    /// was garbage.
    /// </summary>
    public Dictionary<PropertyBinding, float> Snapshot(Dictionary<PropertyBinding, float> into)
    {
        into.Clear();
        foreach (var b in byTarget.Values)
        {
            if (b is not null)
            {
                into.Add(b, b.Read());
            }
        }

        return into;
    }

    /// <summary>Writes the clip's values at a time; with a snapshot, blends from it by <paramref name="weight"/> (1 = clip only).</summary>
    public void Apply(AnimationClip clip, float time, BlendMode mode, Dictionary<PropertyBinding, float>? from = null, float weight = 1f)
    {
        BindClip(clip);
        if (from is not null)
        {
            // Properties the new clip leaves alone drift back to rest during the blend.
            foreach (var (b, v) in from)
            {
                b.Write(v + ((b.Rest - v) * weight));
            }
        }

        foreach (var track in clip.TrackItems)
        {
            if (byTrack[track] is not { } b)
            {
                continue;
            }

            var sampled = track.Curve.Evaluate(time);
            var value = mode == BlendMode.Absolute ? sampled : Relative(b, sampled);
            if (from is not null && from.TryGetValue(b, out var start))
            {
                value = start + ((value - start) * weight);
            }

            b.Write(value);
        }

        foreach (var st in clip.SpriteTrackItems)
        {
            if (sprites[st.Path].Renderer is { IsDestroyed: false } r)
            {
                r.sprite = st.Evaluate(time);
            }
        }
    }

    private static float Relative(PropertyBinding b, float sampled) => b.Kind switch
    {
        AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.Rotation or AnimatedProperty.Float or AnimatedProperty.SortingOrder => b.Rest + sampled,
        _ => b.Rest * sampled,
    };
}
