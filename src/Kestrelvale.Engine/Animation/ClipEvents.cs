using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>Fires a clip's events as its playhead moves; shared by every player of clips.</summary>
internal static class ClipEvents
{
    /// <summary>
    /// Fires the events at times in (from, to], or at 0 as well when <paramref name="includeStart"/>.
    /// Stops and returns false as soon as <paramref name="stillCurrent"/> says a handler replaced the clip.
    /// </summary>
    public static bool Fire(GameObject target, AnimationClip clip, float from, float to, bool includeStart, Func<bool> stillCurrent)
    {
        foreach (var e in clip.Events)
        {
            var due = includeStart && e.time <= 0 ? to >= 0 : e.time > from && e.time > 0;
            if (!due)
            {
                continue;
            }

            if (e.time > to)
            {
                break;
            }

            MessageSender.Send(target, e.functionName, e.parameter);
            if (!stillCurrent())
            {
                return false;
            }
        }

        return stillCurrent();
    }
}
