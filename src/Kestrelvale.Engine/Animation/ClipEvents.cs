using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>A player of clips whose version counts the clips it started, so a handler that starts another is noticed.</summary>
internal interface IClipPlayVersion
{
    int PlayVersion { get; }
}

/// <summary>Fires a clip's events as its playhead moves; shared by every player of clips.</summary>
internal static class ClipEvents
{
    /// <summary>
    /// Fires the events at times in (from, to], or at 0 as well when <paramref name="includeStart"/>.
    /// Stops and returns false as soon as the player's version moved on from <paramref name="version"/>
    /// (a handler started another clip). The player and its version come apart, not as a closure, so a
    /// frame's playback makes no garbage.
    /// </summary>
    public static bool Fire(GameObject target, AnimationClip clip, float from, float to, bool includeStart, IClipPlayVersion player, int version)
    {
        foreach (var e in clip.EventItems)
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
            if (player.PlayVersion != version)
            {
                return false;
            }
        }

        return player.PlayVersion == version;
    }
}
