namespace Kestrelvale.Engine.Animation;

/// <summary>One named animation of a skeleton and how many times it plays when asked for its own count.</summary>
public sealed record SkeletalAnimation(AnimationClip clip, int playCount = 1)
{
    public string name => clip.Name;
}

/// <summary>
/// The animations of a skeleton: clips whose tracks move bones (child transforms) relative to their
/// setup pose — position and rotation tracks are offsets, scale and colour tracks factors — so one
/// animation fits every creature built on the same body plan, whatever its proportions.
/// Shared content, like a clip.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletalAnimation> animations = new(StringComparer.Ordinal);

    /// <param name="mixDuration">Seconds over which a newly started animation blends in from the pose before it.</param>
    /// <param name="animations">The animations, each under its clip's name.</param>
    public SkeletonData(float mixDuration, params SkeletalAnimation[] animations)
    {
        MixDuration = Math.Max(0f, mixDuration);
        foreach (var a in animations)
        {
            if (!this.animations.TryAdd(a.name, a))
            {
                throw new ArgumentException($"Two animations are named '{a.name}'.", nameof(animations));
            }
        }
    }

    public float MixDuration { get; }

    public IEnumerable<SkeletalAnimation> Animations => animations.Values;

    public SkeletalAnimation? Find(string name) => animations.GetValueOrDefault(name);
}

/// <summary>What a skeleton reports when an animation has played its count.</summary>
public sealed record SkeletonTrackEntry(string animationName, int playCount, float duration);
