namespace Kestrelvale.Engine.Scene;

/// <summary>
/// The components that take part in the frame (awake, enabled, on an active object) and those whose
/// first Start is due. A frame walks a snapshot, so callbacks may add or remove components while it
/// runs; the snapshot is made again only after such a change. A removal leaves a hole that the next
/// snapshot closes, so switching pooled objects on and off costs no search through every live component.
/// </summary>
internal sealed class LiveComponents
{
    // in the order they came alive, with a hole (null) where one has left since the last snapshot
    private readonly List<Component?> live = [];
    private int holes;
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> starting = [];
    private bool dirty = true;
    private Component[] snapshot = [];
    private int snapshotCount;

    public IReadOnlyList<Component> All
    {
        get
        {
            CloseHoles();
            return live!;
        }
    }

    public void Add(Component c)
    {
        c.LiveSlot = live.Count;
        live.Add(c);
        dirty = true;
    }

    public void Remove(Component c)
    {
        if (c.LiveSlot >= 0 && c.LiveSlot < live.Count && ReferenceEquals(live[c.LiveSlot], c))
        {
            live[c.LiveSlot] = null;
            holes++;
        }

        c.LiveSlot = -1;
        dirty = true;
    }

    public void QueueStart(Component c) => pendingStart.Add(c);

    public void Clear()
    {
        foreach (var c in live)
        {
            c?.LiveSlot = -1;
        }

        live.Clear();
        holes = 0;
        pendingStart.Clear();
        dirty = true;
    }

    /// <summary>Runs the Start of every component that came alive since, including those that come alive in a Start.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            starting.Clear();
            starting.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in starting)
            {
                if (!c.Started && c.EnabledCalled && !c.IsDestroyed)
                {
                    c.Started = true;
                    c.InvokeSafely(Callback.Start);
                }
            }
        }

        starting.Clear();
    }

    /// <summary>Calls one per-frame callback on every started live component whose type overrides it.</summary>
    public void Invoke(Callback callback)
    {
        foreach (var c in Snapshot())
        {
            if (c.Started && c.EnabledCalled && !c.IsDestroyed && Overrides(c, callback))
            {
                c.InvokeSafely(callback);
            }
        }
    }

    /// <summary>
    /// The live components as they were at the last change, for one phase of the frame. The copy is
    /// refreshed in place (it only grows), between phases and never during one: a battle switches
    /// pooled effects on and off every few frames, and a new copy each time was most of what a
    /// steady frame allocated.
    /// </summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        if (dirty)
        {
            CloseHoles();
            if (snapshot.Length < live.Count)
            {
                snapshot = new Component[Math.Max(live.Count, snapshot.Length * 2)];
            }

            live.CopyTo(snapshot);
            if (snapshotCount > live.Count)
            {
                Array.Clear(snapshot, live.Count, snapshotCount - live.Count);
            }

            snapshotCount = live.Count;
            dirty = false;
        }

        return snapshot.AsSpan(0, snapshotCount);
    }

    /// <summary>A copy of its own, for walks that may begin inside a phase's callback (pause, quit).</summary>
    public Component[] Copy()
    {
        CloseHoles();
        return [.. live!];
    }

    private void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i] is { } c)
            {
                c.LiveSlot = kept;
                live[kept++] = c;
            }
        }

        live.RemoveRange(kept, live.Count - kept);
        holes = 0;
    }

    private static bool Overrides(Component c, Callback callback)
    {
        var hooks = c.CallbackHooks;
        return callback switch
        {
            Callback.FixedUpdate => hooks.Fixed,
            Callback.Update => hooks.Update,
            Callback.LateUpdate => hooks.Late,
            _ => true,
        };
    }
}
