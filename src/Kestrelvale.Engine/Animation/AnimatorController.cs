namespace Kestrelvale.Engine.Animation;

/// <summary>What a state does when its clip (not looping) reaches its end.</summary>
public enum StateEnd
{
    /// <summary>Go on with the controller's default state (the idle loop).</summary>
    ReturnToDefault,

    /// <summary>Stay on the clip's last frame (a death).</summary>
    Hold,
}

/// <summary>A named state of a state machine: the clip it plays and what follows it.</summary>
public sealed record AnimatorState(string name, AnimationClip clip, StateEnd end = StateEnd.ReturnToDefault, float speed = 1f);

/// <summary>
/// The states of an animator by name and the default state entered first and after one-shot
/// states. A controller is content, shared by every clone of the model that uses it.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState, params AnimatorState[] states)
    {
        foreach (var s in states)
        {
            if (!this.states.TryAdd(s.name, s))
            {
                throw new ArgumentException($"Two states are named '{s.name}'.", nameof(states));
            }
        }

        if (!this.states.ContainsKey(defaultState))
        {
            throw new ArgumentException($"The default state '{defaultState}' is not one of the states.", nameof(defaultState));
        }

        DefaultState = defaultState;
    }

    public string DefaultState { get; }

    public IEnumerable<AnimatorState> States => states.Values;

    public AnimatorState? Find(string name) => states.GetValueOrDefault(name);
}

/// <summary>What an animator plays on a layer right now.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);
}
