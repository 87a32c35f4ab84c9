namespace Kestrelvale.Engine.Animation;

/// <summary>
/// A call made when a clip's playhead reaches <see cref="time"/>: the method <see cref="functionName"/>
/// on every component of the animated object that has one, like a message ("OnDieEnd"). A method
/// with one string parameter receives <see cref="parameter"/>. Plain strings keep clips cloneable.
/// </summary>
public readonly record struct AnimationEvent(float time, string functionName, string? parameter = null);

/// <summary>
/// A named clip: its length, whether it loops, the property tracks and sprite tracks it drives and the
/// events along it. Clips are content shared by every instance that plays them.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IEnumerable<Track>? tracks = null, IEnumerable<SpriteTrack>? spriteTracks = null, IEnumerable<AnimationEvent>? events = null)
    {
        if (!(length >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A clip's length is zero or more seconds.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        TrackItems = [.. tracks ?? []];
        SpriteTrackItems = [.. spriteTracks ?? []];
        EventItems = [.. (events ?? []).OrderBy(e => e.time)];
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<Track> Tracks => TrackItems;

    public IReadOnlyList<SpriteTrack> SpriteTracks => SpriteTrackItems;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventItems;

    // The arrays themselves, for the players' per-frame loops (an interface's enumerator is boxed).
    internal Track[] TrackItems { get; }

    internal SpriteTrack[] SpriteTrackItems { get; }

    internal AnimationEvent[] EventItems { get; }

    public override string ToString() => $"{Name} ({Length} s{(Loop ? ", loop" : "")})";
}
