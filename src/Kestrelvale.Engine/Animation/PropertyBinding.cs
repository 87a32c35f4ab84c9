/*
 * Turns an animation track into a reader and writer of one float on a live object, so clip
 * playback can treat a position axis, a colour channel or a sorting order alike. Bind resolves the
 * path and member once and picks one of three routes: a sorting group, a transform, or a
 * component's field or property. Read and Write then test for those routes in the same order,
 * trying direct colour access before reflection. InstanceBindings keeps one binding per distinct
 * target, blends from values taken with Read, and uses Rest both to restore the object and as the
 * base of relative clips.
 */
using System.Numerics;
using System.Reflection;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>
/// A track's property resolved on one instance: reads and writes it. Each animated component keeps
/// its own bindings, so a clone drives its own children, never the template's.
/// </summary>
internal sealed class PropertyBinding
{
    private readonly Transform? transform;
    private readonly Component? component;
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    // Colours of renderers and widgets (hit flashes, fades) are animated every frame; these are
    // read and written directly, since a reflected write boxes the colour each time.
    private readonly SpriteRenderer? spriteColor;
    private readonly UI.Graphic? graphicColor;
    private readonly SortingGroup? group;

    /// <summary>
    /// Bind passes either a transform alone, or a component with exactly one of field and property;
    /// Read and Write rely on this when they fall through to the property.
    /// </summary>
    private PropertyBinding(AnimatedProperty kind, Transform? transform, Component? component, FieldInfo? field, PropertyInfo? property)
    {
        Kind = kind;
        this.transform = transform;
        this.component = component;
        this.field = field;
        this.property = property;
        // The member's name is checked as well as the component's type, because a colour member
        // with another name on the same renderer must go through reflection, or the wrong colour
        // would be animated.
        if (Track.IsColor(kind) && (field?.Name ?? property?.Name) == "color")
        {
            spriteColor = component as SpriteRenderer;
            graphicColor = component as UI.Graphic;
        }

        // Must come last: Read chooses its route from the fields assigned above.
        Rest = Read();
    }

    private PropertyBinding(SortingGroup group)
    {
        Kind = AnimatedProperty.SortingOrder;
        this.group = group;
        Rest = group.sortingOrder;
    }

    public AnimatedProperty Kind { get; }

    /// <summary>The value the property had when it was bound (its setup or rest pose).</summary>
    public float Rest { get; }

    /// <summary>Binds a track below <paramref name="root"/>; null when the path or member is missing.</summary>
    public static PropertyBinding? Bind(Transform root, Track track)
    {
        var target = Resolve(root, track.Path);
        if (target is null)
        {
            return null;
        }

        // Handled before the component type is looked at, since the group is found by its own type
        // and the track's member plays no part.
        if (track.Property == AnimatedProperty.SortingOrder)
        {
            return target.gameObject.GetComponent<SortingGroup>() is { } g ? new PropertyBinding(g) : null;
        }

        if (track.ComponentType is null)
        {
            return new PropertyBinding(track.Property, target, null, null, null);
        }

        if (target.gameObject.GetComponent(track.ComponentType) is not { } component)
        {
            return null;
        }

        // The type must match exactly. An int or double member gives no binding, so the track is
        // skipped instead of failing in SetValue at playback.
        var expected = Track.IsColor(track.Property) ? typeof(Color) : typeof(float);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var field = track.ComponentType.GetField(track.Member!, flags);
        if (field is not null && field.FieldType == expected)
        {
            return new PropertyBinding(track.Property, null, component, field, null);
        }

        var prop = track.ComponentType.GetProperty(track.Member!, flags);
        return prop is not null && prop.PropertyType == expected && prop.CanRead && prop.CanWrite
            ? new PropertyBinding(track.Property, null, component, null, prop)
            : null;
    }

    /// <summary>
    /// An empty path means the animated root itself; any other path is looked up from the root.
    /// </summary>
    public static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    public float Read()
    {
        if (group is not null)
        {
            return group.sortingOrder;
        }

        if (transform is not null)
        {
            return Kind switch
            {
                AnimatedProperty.PositionX => transform.localPosition.X,
                AnimatedProperty.PositionY => transform.localPosition.Y,
                AnimatedProperty.Rotation => transform.localRotation,
                AnimatedProperty.ScaleX => transform.localScale.X,
                _ => transform.localScale.Y,
            };
        }

        if (DirectColor() is { } direct)
        {
            return Channel(direct);
        }

        // The value is fetched anew on each call, so changes made by other code are seen when a
        // blend starts.
        var value = field is not null ? field.GetValue(component) : property!.GetValue(component);
        return value switch
        {
            Color c => Kind switch
            {
                AnimatedProperty.ColorR => c.r,
                AnimatedProperty.ColorG => c.g,
                AnimatedProperty.ColorB => c.b,
                _ => c.a,
            },
            float f => f,
            _ => 0f,
        };
    }

    public void Write(float v)
    {
        if (group is not null)
        {
            // The order is a whole number, so blended values are rounded, with halves going to the
            // even neighbour: 2.5 gives 2 and 3.5 gives 4.
            group.sortingOrder = (int)MathF.Round(v);
            return;
        }

        if (transform is not null)
        {
            // One binding drives one axis, so the other axis is read back and kept; separate X and
            // Y tracks can then write in turn without undoing each other.
            var p = transform.localPosition;
            var s = transform.localScale;
            switch (Kind)
            {
                case AnimatedProperty.PositionX: transform.localPosition = p with { X = v }; break;
                case AnimatedProperty.PositionY: transform.localPosition = p with { Y = v }; break;
                case AnimatedProperty.Rotation: transform.localRotation = v; break;
                case AnimatedProperty.ScaleX: transform.localScale = new Vector2(v, s.Y); break;
                default: transform.localScale = new Vector2(s.X, v); break;
            }

            return;
        }

        if (DirectColor() is { } now)
        {
            // Starts from the colour as it is now, so a fade on alpha keeps the red a flash track
            // has just written.
            var changed = WithChannel(now, v);
            if (spriteColor is not null)
            {
                spriteColor.color = changed;
            }
            else
            {
                // Not null here: DirectColor gave a value and there is no sprite renderer, so it
                // came from the graphic.
                graphicColor!.color = changed;
            }

            return;
        }

        object boxed = v;
        if (Track.IsColor(Kind))
        {
            // Color is a value type, so GetValue returns a boxed copy; the changed colour has to
            // be stored back whole below.
            var c = (Color)(field is not null ? field.GetValue(component) : property!.GetValue(component))!;
            boxed = Kind switch
            {
                AnimatedProperty.ColorR => c with { r = v },
                AnimatedProperty.ColorG => c with { g = v },
                AnimatedProperty.ColorB => c with { b = v },
                _ => c with { a = v },
            };
        }

        if (field is not null)
        {
            field.SetValue(component, boxed);
        }
        else
        {
            property!.SetValue(component, boxed);
        }
    }

    /// <summary>
    /// Null when neither direct target was set, which sends the caller on to reflection.
    /// </summary>
    private Color? DirectColor() => spriteColor?.color ?? graphicColor?.color;

    private float Channel(Color c) => Kind switch
    {
        AnimatedProperty.ColorR => c.r,
        AnimatedProperty.ColorG => c.g,
        AnimatedProperty.ColorB => c.b,
        _ => c.a,
    };

    private Color WithChannel(Color c, float v) => Kind switch
    {
        AnimatedProperty.ColorR => c with { r = v },
        AnimatedProperty.ColorG => c with { g = v },
        AnimatedProperty.ColorB => c with { b = v },
        _ => c with { a = v },
    };
}
