using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Engine.Scene;

/// <summary>The destructions a runtime owes: those asked for in this frame and those asked for after a delay.</summary>
internal sealed class DestroyQueue
{
    private readonly List<EngineObject> queued = [];
    private readonly List<EngineObject> batch = [];
    private readonly List<(EngineObject Target, double At, bool OnFixedTime)> delayed = [];

    public void Queue(EngineObject target) => queued.Add(target);

    /// <summary>A request from a fixed step counts fixed steps; any other counts frame time.</summary>
    public void Schedule(EngineObject target, float delaySeconds, GameTime time)
    {
        var onFixedTime = time.InFixedStep;
        delayed.Add((target, (onFixedTime ? time.FixedTime : time.FrameTime) + delaySeconds, onFixedTime));
    }

    public void Clear()
    {
        queued.Clear();
        delayed.Clear();
    }

    /// <summary>At the end of the frame: the delays that ran out join the queue, then the queue is destroyed (and what that destruction asks for too).</summary>
    public void RunDue(GameTime time)
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            var (target, at, onFixedTime) = delayed[i];
            if ((onFixedTime ? time.FixedTime : time.FrameTime) >= at - 1e-7)
            {
                queued.Add(target);
                delayed.RemoveAt(i);
            }
        }

        while (queued.Count > 0)
        {
            batch.Clear();
            batch.AddRange(queued);
            queued.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case GameObject go:
                        go.DestroyNow();
                        break;
                    case Component c:
                        c.DestroyNow();
                        break;
                }
            }
        }

        batch.Clear();
    }
}
