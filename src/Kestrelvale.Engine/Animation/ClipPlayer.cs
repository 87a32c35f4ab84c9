using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>
/// Plays named clips one at a time (fades, openings). A looping clip repeats, any other stops on its
/// last frame. With <see cref="playAutomatically"/> the default <see cref="clip"/> starts on first use.
/// </summary>
public sealed class ClipPlayer : Component, IClipPlayVersion
{
    /// <summary>The clips this player knows, by their names.</summary>
    public AnimationClip[] clips = [];

    /// <summary>The clip played by <see cref="Play()"/>.</summary>
    public AnimationClip? clip;

    public bool playAutomatically;

    private AnimationClip? playing;
    private float time;
    private int playVersion;

    int IClipPlayVersion.PlayVersion => playVersion;
    private bool autoChecked;

    [NonCloned]
    private InstanceBindings? bindings;

    /// <summary>Whether any clip is playing (a stopped or finished one-shot is not).</summary>
    public bool isPlaying
    {
        get
        {
            EnsureStarted();
            return playing is not null;
        }
    }

    public bool IsPlaying(string name) => isPlaying && playing!.Name == name;

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in clips)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return clip is not null && clip.Name == name ? clip : null;
    }

    /// <summary>Length in seconds of a named clip; 0 for an unknown name.</summary>
    public float GetClipLength(string name) => GetClip(name)?.Length ?? 0f;

    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>Plays a clip from its start; false for an unknown name.</summary>
    public bool Play(string name)
    {
        autoChecked = true;
        if (GetClip(name) is not { } c)
        {
            return false;
        }

        playing = c;
        time = 0f;
        playVersion++;
        Sample(c);
        var version = playVersion;
        ClipEvents.Fire(gameObject, c, 0f, 0f, includeStart: true, this, version);
        return true;
    }

    /// <summary>Puts a clip's playhead back to its start (and shows that frame if it is the one playing).</summary>
    public void Rewind(string name)
    {
        if (playing is not null && playing.Name == name)
        {
            time = 0f;
            Sample(playing);
        }
    }

    public void Stop() => playing = null;

    public override void Update() => Advance(Time.deltaTime);

    public void Advance(float seconds)
    {
        EnsureStarted();
        if (playing is not { } c)
        {
            return;
        }

        var version = playVersion;
        var from = time;
        var to = time + Math.Max(0f, seconds);
        if (c.Loop && c.Length > 0)
        {
            while (to >= c.Length)
            {
                if (!ClipEvents.Fire(gameObject, c, from, c.Length, false, this, version))
                {
                    return;
                }

                to -= c.Length;
                from = 0f;
            }
        }
        else if (to >= c.Length)
        {
            time = c.Length;
            Sample(c);
            playing = null;
            ClipEvents.Fire(gameObject, c, from, c.Length, false, this, version);
            return;
        }

        time = to;
        Sample(c);
        ClipEvents.Fire(gameObject, c, from, to, false, this, version);
    }

    private void EnsureStarted()
    {
        if (!autoChecked)
        {
            autoChecked = true;
            if (playAutomatically && playing is null)
            {
                Play();
            }
        }
    }

    private void Sample(AnimationClip c)
    {
        bindings ??= new InstanceBindings(transform, clips.Append(clip).OfType<AnimationClip>());
        bindings.Apply(c, time, BlendMode.Absolute);
    }
}
