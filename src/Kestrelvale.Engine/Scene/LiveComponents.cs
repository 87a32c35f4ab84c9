using System.Runtime.InteropServices;

namespace Kestrelvale.Engine.Scene;

/// <summary>
/// The components that take part in the frame (awake, enabled, on an active object) and those whose
/// first Start is due. Each per-frame phase walks a copy of the live components whose type overrides
/// its callback, so callbacks may add or remove components while it runs, and the many widgets that
/// override none are not visited three times a frame; a copy is made again only after a change. A
/// removal leaves a hole that the next copy closes, so switching pooled objects on and off costs no
/// search through every live component.
/// </summary>
internal sealed class LiveComponents
{
    // in the order they came alive, with a hole (null) where one has left since the last copy; the
    // callbacks each overrides beside it, so making a phase's copy touches no component
    private readonly List<Component?> live = [];
    private readonly List<Hooks> liveHooks = [];
    private int holes;
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> starting = [];
    private readonly PhaseCopy fixedPhase = new();
    private readonly PhaseCopy updatePhase = new();
    private readonly PhaseCopy latePhase = new();
    private bool dirty = true;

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
        liveHooks.Add(c.CallbackHooks);
        Changed();
    }

    public void Remove(Component c)
    {
        if (c.LiveSlot >= 0 && c.LiveSlot < live.Count && ReferenceEquals(live[c.LiveSlot], c))
        {
            live[c.LiveSlot] = null;
            holes++;
        }

        c.LiveSlot = -1;
        Changed();
    }

    public void QueueStart(Component c) => pendingStart.Add(c);

    public void Clear()
    {
        foreach (var c in live)
        {
            c?.LiveSlot = -1;
        }

        live.Clear();
        liveHooks.Clear();
        holes = 0;
        pendingStart.Clear();
        Changed();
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
        foreach (var c in Snapshot(callback))
        {
            if (c.Started && c.EnabledCalled && !c.IsDestroyed)
            {
                c.InvokeSafely(callback);
            }
        }
    }

    /// <summary>
    /// The live components that override a per-frame callback, as they were at the last change. The copy
    /// is refreshed in place (it only grows), between phases and never during one: a battle switches
    /// pooled effects on and off every few frames, and a new copy each time was most of what a steady
    /// frame allocated.
    /// </summary>
    public ReadOnlySpan<Component> Snapshot(Callback callback)
    {
        var phase = callback switch
        {
            Callback.FixedUpdate => fixedPhase,
            Callback.Update => updatePhase,
            Callback.LateUpdate => latePhase,
            _ => throw new ArgumentOutOfRangeException(nameof(callback), callback, "Not a per-frame callback."),
        };
        if (dirty)
        {
            Refill();
        }

        return phase.Items;
    }

    /// <summary>A copy of its own, for walks that may begin inside a phase's callback (pause, quit).</summary>
    public Component[] Copy()
    {
        CloseHoles();
        return [.. live!];
    }

    private void Changed() => dirty = true;

    // The three copies in one walk: a change makes all of them stale at once, and in a battle some
    // change comes nearly every frame. The copies are written through spans, whose stores skip the
    // check of the array's element type that each store into a Component[] pays otherwise.
    private void Refill()
    {
        CloseHoles();
        var components = CollectionsMarshal.AsSpan(live);
        var hooks = CollectionsMarshal.AsSpan(liveHooks);
        // Sized by the most components ever live at once (the list's own room), not by those live
        // now: a fight's busiest moment comes after its first copies were made, and pools warmed
        // before it have grown the list already.
        var room = live.Capacity;
        var fixedItems = fixedPhase.Begin(room);
        var updateItems = updatePhase.Begin(room);
        var lateItems = latePhase.Begin(room);
        int fixedCount = 0, updateCount = 0, lateCount = 0;
        for (var i = 0; i < components.Length; i++)
        {
            var h = hooks[i];
            var c = components[i]!;
            if (h.Fixed)
            {
                fixedItems[fixedCount++] = c;
            }

            if (h.Update)
            {
                updateItems[updateCount++] = c;
            }

            if (h.Late)
            {
                lateItems[lateCount++] = c;
            }
        }

        fixedPhase.End(fixedCount);
        updatePhase.End(updateCount);
        latePhase.End(lateCount);
        dirty = false;
    }

    private void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        var kept = 0;
        var components = CollectionsMarshal.AsSpan(live);
        var hooks = CollectionsMarshal.AsSpan(liveHooks);
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is { } c)
            {
                c.LiveSlot = kept;
                hooks[kept] = hooks[i];
                components[kept++] = c;
            }
        }

        live.RemoveRange(kept, live.Count - kept);
        liveHooks.RemoveRange(kept, liveHooks.Count - kept);
        holes = 0;
    }

    private sealed class PhaseCopy
    {
        private Component[] items = [];
        private int count;

        public ReadOnlySpan<Component> Items => items.AsSpan(0, count);

        /// <summary>Room for at most <paramref name="most"/> components, to be filled from the start.</summary>
        public Span<Component> Begin(int most)
        {
            if (items.Length < most)
            {
                items = new Component[Math.Max(16, Math.Max(most, items.Length * 2))];
                count = 0;
            }

            return items;
        }

        // the slots past the new end let go of what they held
        public void End(int filled)
        {
            if (count > filled)
            {
                Array.Clear(items, filled, count - filled);
            }

            count = filled;
        }
    }
}
