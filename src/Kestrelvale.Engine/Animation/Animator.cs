using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>
/// A state machine of named states, each playing a clip on the object's children. It enters the
/// controller's default state on first use; <see cref="Play(string)"/> restarts a state from its start;
/// a state whose clip does not loop ends by returning to the default state or by holding its last
/// frame. Events along a clip fire once each time the playhead passes them, in time order, also when
/// one frame jumps past several. Time advances in <see cref="Update"/> by the frame's game time.
/// </summary>
/// <remarks>
/// Switching states first puts every property that any state animates back to its rest value (the
/// value when the animator first ran), so a pose never leaks from one state into the next.
/// The state and its time are copied into a clone; the bindings to children are not, so a clone binds
/// and moves its own parts.
/// </remarks>
public sealed class Animator : Component, IClipPlayVersion
{
    // Guards against a run of zero-length one-shot states bouncing forever inside one frame.
    private const int MaxStateChangesPerAdvance = 16;

    /// <summary>The states this animator knows.</summary>
    public AnimatorController? controller;

    /// <summary>Playback speed factor for every state.</summary>
    public float speed = 1f;

    private string? stateName;
    private float stateTime;
    private int playVersion;

    int IClipPlayVersion.PlayVersion => playVersion;
    private bool ended;
    private int turns;

    [NonCloned]
    private InstanceBindings? bindings;

    /// <summary>Name of the state being played, or "" without a controller.</summary>
    public string CurrentStateName
    {
        get
        {
            EnsureStarted();
            return stateName ?? string.Empty;
        }
    }

    /// <summary>Seconds since the current state started (for a loop, within the current turn).</summary>
    public float CurrentStateTime
    {
        get
        {
            EnsureStarted();
            return stateTime;
        }
    }

    /// <summary>Time in the state as a fraction of its clip: loops count up past 1, a held clip stays at 1.</summary>
    public float NormalizedTime => GetCurrentAnimatorStateInfo(0).normalizedTime;

    private AnimatorState? Current => stateName is null ? null : controller?.Find(stateName);

    public bool HasState(string name) => controller?.Find(name) is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureStarted();
        if (Current is not { } s)
        {
            return new AnimatorStateInfo(string.Empty, 0, 0, false);
        }

        var length = s.clip.Length;
        var normalized = length <= 0 ? 1f : (stateTime / length) + turns;
        return new AnimatorStateInfo(s.name, s.clip.Loop ? normalized : Math.Min(normalized, 1f), length, s.clip.Loop);
    }

    /// <summary>Plays a state from its start. An unknown name is logged and ignored.</summary>
    public void Play(string name) => Play(name, 0, 0f);

    /// <summary>Plays a state from a normalized time (0 = its start); the layer is always 0 here.</summary>
    public void Play(string name, int layer, float normalizedTime)
    {
        var state = controller?.Find(name);
        if (state is null)
        {
            gameObject.Runtime?.Log.Warn($"Animator on '{gameObject.name}': no state named '{name}'.");
            return;
        }

        Enter(state, Math.Max(0f, normalizedTime) * state.clip.Length);
    }

    public override void Update() => Advance(Time.deltaTime * speed);

    /// <summary>Moves the playhead on by some seconds: samples, fires events, ends one-shot states.</summary>
    public void Advance(float seconds)
    {
        EnsureStarted();
        var remaining = Math.Max(0f, seconds);
        for (var changes = 0; Current is { } state && changes < MaxStateChangesPerAdvance; changes++)
        {
            var clip = state.clip;
            var from = stateTime;
            var to = from + (remaining * state.speed);
            var version = playVersion;

            if (clip.Loop && clip.Length > 0)
            {
                // Turn by turn, so that each pass over an event fires it.
                while (to >= clip.Length)
                {
                    if (!FireEvents(clip, from, clip.Length, version))
                    {
                        return;
                    }

                    to -= clip.Length;
                    from = 0f;
                    turns++;
                    FireAtStart(clip, version);
                    if (version != playVersion)
                    {
                        return;
                    }
                }

                stateTime = to;
                Sample();
                FireEvents(clip, from, to, version);
                return;
            }

            if (to < clip.Length)
            {
                stateTime = to;
                Sample();
                FireEvents(clip, from, to, version);
                return;
            }

            // The clip ends in this step: show its last frame, fire what is left, then move on.
            if (ended)
            {
                return;
            }

            ended = true;
            stateTime = clip.Length;
            Sample();
            if (!FireEvents(clip, from, clip.Length, version))
            {
                return;
            }

            if (state.end == StateEnd.Hold || controller!.Find(controller.DefaultState) is not { } next)
            {
                return;
            }

            remaining = state.speed > 0 ? (to - clip.Length) / state.speed : 0f;
            Enter(next, 0f);
        }
    }

    private void EnsureStarted()
    {
        if (stateName is null && controller is not null && controller.Find(controller.DefaultState) is { } first)
        {
            Enter(first, 0f);
        }
    }

    private void Enter(AnimatorState state, float time)
    {
        bindings ??= new InstanceBindings(transform, controller!.States.Select(s => s.clip));
        bindings.RestoreRest();
        stateName = state.name;
        ended = false;
        turns = 0;
        stateTime = state.clip.Loop && state.clip.Length > 0 ? time % state.clip.Length : Math.Min(time, state.clip.Length);
        playVersion++;
        Sample();
        var version = playVersion;
        if (time <= 0)
        {
            FireAtStart(state.clip, version);
        }
    }

    private void Sample()
    {
        if (Current is { } s)
        {
            bindings!.Apply(s.clip, stateTime, BlendMode.Absolute);
        }
    }

    private void FireAtStart(AnimationClip clip, int version) =>
        ClipEvents.Fire(gameObject, clip, 0f, 0f, includeStart: true, this, version);

    /// <summary>Fires events in (from, to]; false when a handler started another state.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int version) =>
        ClipEvents.Fire(gameObject, clip, from, to, includeStart: false, this, version);
}
