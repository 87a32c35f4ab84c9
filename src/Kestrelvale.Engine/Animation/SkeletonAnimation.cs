using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>
/// Plays the named animations of a <see cref="SkeletonData"/> on this object's bones (child transforms).
/// <see cref="Play"/> takes a play count: 0 repeats until another animation is started, a positive
/// number plays that many times, a negative one uses the count stored with the animation. When a
/// counted animation has played its last turn it holds its last pose and raises <see cref="Complete"/>
/// once, with the animation's name; an endless loop never completes. Events along the animation's clip
/// fire as they do on an <see cref="Animator"/>.
/// </summary>
/// <remarks>A subscriber on a component of the same model follows the clone; bone bindings are per instance.</remarks>
public sealed class SkeletonAnimation : Component, IClipPlayVersion
{
    /// <summary>The skeleton's animations.</summary>
    public SkeletonData? skeletonData;

    /// <summary>Animation started, as an endless loop, on first use when nothing was played yet ("" for none).</summary>
    public string startingAnimation = string.Empty;

    /// <summary>Playback speed factor.</summary>
    public float timeScale = 1f;

    private SkeletalAnimation? current;
    private string lastStarted = string.Empty;
    private int playCount;
    private int turnsDone;
    private float time;
    private float mixTime;
    private bool completed;
    private int playVersion;

    int IClipPlayVersion.PlayVersion => playVersion;
    private bool startChecked;

    [NonCloned]
    private InstanceBindings? bindings;

    [NonCloned]
    private Dictionary<PropertyBinding, float>? mixFrom;

    // The pose blended from, filled anew at each start (mixFrom is it while a blend runs).
    [NonCloned]
    private Dictionary<PropertyBinding, float>? mixPose;

    // One completion entry per animation and play count, handed out again: entries never change.
    [NonCloned]
    private Dictionary<SkeletalAnimation, SkeletonTrackEntry>? entries;

    /// <summary>An animation has played its count: the animation's name and its entry.</summary>
    public event Action<string, SkeletonTrackEntry>? Complete;

    /// <summary>Name of the animation last started, "" before any.</summary>
    public string AnimationName
    {
        get
        {
            EnsureStarted();
            return lastStarted;
        }
    }

    /// <summary>Seconds into the current turn of the animation.</summary>
    public float TrackTime => time;

    public bool HasAnimation(string name) => skeletonData?.Find(name) is not null;

    /// <summary>Starts an animation from its beginning; returns false (and changes nothing) for an unknown name.</summary>
    public bool Play(string name, int count)
    {
        startChecked = true;
        var animation = skeletonData?.Find(name);
        if (animation is null)
        {
            gameObject.Runtime?.Log.Warn($"Skeleton on '{gameObject.name}': no animation named '{name}'.");
            return false;
        }

        bindings ??= new InstanceBindings(transform, skeletonData!.Animations.Select(a => a.clip));

        // Blend from the pose on screen, unless nothing was shown yet.
        mixFrom = current is not null && skeletonData!.MixDuration > 0 ? bindings.Snapshot(mixPose ??= []) : null;
        if (mixFrom is null)
        {
            bindings.RestoreRest();
        }

        current = animation;
        lastStarted = animation.name;
        playCount = count < 0 ? Math.Max(1, animation.playCount) : count;
        turnsDone = 0;
        time = 0f;
        mixTime = 0f;
        completed = false;
        playVersion++;
        Sample();
        var version = playVersion;
        ClipEvents.Fire(gameObject, animation.clip, 0f, 0f, includeStart: true, this, version);
        return true;
    }

    public override void Update() => Advance(Time.deltaTime * timeScale);

    /// <summary>Moves the animation on by some seconds.</summary>
    public void Advance(float seconds)
    {
        EnsureStarted();
        if (current is null || completed)
        {
            return;
        }

        var clip = current.clip;
        var version = playVersion;
        var from = time;
        var to = time + Math.Max(0f, seconds);
        mixTime += Math.Max(0f, seconds);
        while (to >= clip.Length)
        {
            if (!ClipEvents.Fire(gameObject, clip, from, clip.Length, includeStart: false, this, version))
            {
                return;
            }

            turnsDone++;
            if (playCount > 0 && turnsDone >= playCount)
            {
                time = clip.Length;
                completed = true;
                Sample();
                var entry = EntryOf(current, clip.Length);
                Complete?.Invoke(entry.animationName, entry);
                return;
            }

            if (clip.Length <= 0)
            {
                // An endless zero-length animation has nothing more to show.
                time = 0f;
                Sample();
                return;
            }

            to -= clip.Length;
            from = 0f;
            if (!ClipEvents.Fire(gameObject, clip, 0f, 0f, includeStart: true, this, version))
            {
                return;
            }
        }

        time = to;
        Sample();
        ClipEvents.Fire(gameObject, clip, from, to, includeStart: false, this, version);
    }

    private SkeletonTrackEntry EntryOf(SkeletalAnimation animation, float duration)
    {
        entries ??= new(ReferenceEqualityComparer.Instance);
        if (!entries.TryGetValue(animation, out var entry) || entry.playCount != playCount || entry.duration != duration || entry.animationName != animation.name)
        {
            entry = new SkeletonTrackEntry(animation.name, playCount, duration);
            entries[animation] = entry;
        }

        return entry;
    }

    private void EnsureStarted()
    {
        if (!startChecked)
        {
            startChecked = true;
            if (startingAnimation.Length > 0 && current is null)
            {
                Play(startingAnimation, 0);
            }
        }
    }

    private void Sample()
    {
        if (current is null)
        {
            return;
        }

        var mix = skeletonData!.MixDuration;
        if (mixFrom is not null && mixTime >= mix)
        {
            mixFrom = null;
        }

        bindings!.Apply(current.clip, time, BlendMode.RelativeToRest, mixFrom, mixFrom is null ? 1f : mixTime / mix);
    }
}
