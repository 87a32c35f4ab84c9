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
        Tracks = [.. tracks ?? []];
        SpriteTracks = [.. spriteTracks ?? []];
        Events = [.. (events ?? []).OrderBy(e => e.time)];
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<Track> Tracks { get; }

    public IReadOnlyList<SpriteTrack> SpriteTracks { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public override string ToString() => $"{Name} ({Length} s{(Loop ? ", loop" : "")})";
}
