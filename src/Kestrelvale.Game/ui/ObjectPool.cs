using System.Collections;
using System.Globalization;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Named pools of objects that are shown for a moment and hidden again, reused instead of made and
/// destroyed each time. An object is free exactly while it is switched off; taking one switches it
/// on, and its user or a timer switches it off to give it back. The first object of a pool is the
/// template its copies are made from; every object is named "{pool} - {n}" by its place in the pool.
/// </summary>
public sealed class ObjectPool : SimpleStaticMono<ObjectPool>
{
    public Dictionary<string, List<GameObject>> list = [];

    // room for every pooled object of a busy fight at once, so the list never grows in battle
    private readonly List<(GameObject Obj, double Due, int Frame)> timers = new(256);

    /// <summary>Registers <paramref name="obj"/> in the pool (made when new) and switches it off; a second registration only switches it off.</summary>
    public GameObject CreatePool(string poolName, GameObject obj)
    {
        if (list.TryGetValue(poolName, out var pool))
        {
            if (pool.Contains(obj))
            {
                obj.SetActive(false);
                return obj;
            }

            pool.Add(obj);
        }
        else
        {
            pool = [obj];
            list[poolName] = pool;
        }

        obj.name = PoolName(poolName, pool.Count);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A free object of the pool, switched on (and moved under <paramref name="parent"/> when given); null when none is free.</summary>
    public GameObject? GetInactiveObj(string poolName, Transform? parent = null)
    {
        if (FirstFree(poolName) is not { } obj)
        {
            return null;
        }

        if (parent)
        {
            obj.transform.SetParent(parent, worldPositionStays: true);
        }

        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// A free object of the pool, or a new copy of its template when none is free; null for an unknown
    /// pool or a destroyed template. A free object moves to the top level with
    /// <paramref name="isNullParent"/>, else under <paramref name="parent"/> when given; a new copy goes
    /// under <paramref name="parent"/> or the template's own parent.
    /// </summary>
    public GameObject? GetObjIfEmptyToCreate(string poolName, bool isNullParent = false, Transform? parent = null)
    {
        if (!list.TryGetValue(poolName, out var pool))
        {
            return null;
        }

        if (FirstFree(poolName) is { } free)
        {
            if (isNullParent)
            {
                free.transform.SetParent(null, worldPositionStays: true);
            }
            else if (parent)
            {
                free.transform.SetParent(parent, worldPositionStays: true);
            }

            free.SetActive(true);
            return free;
        }

        var template = pool.Count > 0 ? pool[0] : null;
        if (!template)
        {
            return null;
        }

        var copy = Instantiate(template!, parent ? parent : template!.transform.parent);
        copy.transform.position = template!.transform.position;
        copy.transform.rotation = template.transform.rotation;
        pool.Add(copy);
        copy.SetActive(true);
        copy.name = PoolName(poolName, pool.Count);
        return copy;
    }

    /// <summary>
    /// Switches <paramref name="obj"/> off after <paramref name="time"/> seconds, whoever uses it by
    /// then; never cancelled. Does what <see cref="AutoInactive"/> does, from a list of due times
    /// kept here rather than a routine per call: a battle asks for this several times a strike, and
    /// a routine with its wait is garbage each time.
    /// </summary>
    public void InvokeAutoInactive(GameObject obj, float time) => timers.Add((obj, Time.timeAsDouble + time, Time.frameCount));

    // After the frame's updates, where a routine's wait would have resumed.
    public override void LateUpdate()
    {
        var now = Time.timeAsDouble;
        for (var i = 0; i < timers.Count; i++)
        {
            var (obj, due, frame) = timers[i];

            // like a routine's wait, never in the frame that asked
            if (due > now || frame == Time.frameCount)
            {
                continue;
            }

            timers[i] = timers[^1];
            timers.RemoveAt(timers.Count - 1);
            i--;
            if (obj)
            {
                obj.SetActive(false);
            }
        }
    }

    /// <summary>Switches <paramref name="obj"/> off after <paramref name="time"/> seconds, whoever uses it by then.</summary>
    public IEnumerator AutoInactive(GameObject obj, float time)
    {
        yield return new WaitForSeconds(time);
        if (obj)
        {
            obj.SetActive(false);
        }
    }

    public bool ContainsKey(string poolName) => list.ContainsKey(poolName);

    public int GetCount(string poolName) => list.TryGetValue(poolName, out var pool) ? pool.Count : 0;

    /// <summary>Takes an object out of the pool and destroys it (also one that was not in it); nothing for an unknown pool.</summary>
    public void RemovePoolObject(string poolName, GameObject targetObj)
    {
        if (list.TryGetValue(poolName, out var pool))
        {
            pool.Remove(targetObj);
            Destroy(targetObj);
        }
    }

    /// <summary>Destroys every object of the pool, last first, and forgets the pool.</summary>
    public void RemovePool(string poolName)
    {
        if (!list.TryGetValue(poolName, out var pool))
        {
            return;
        }

        for (var i = pool.Count - 1; i >= 0; i--)
        {
            Destroy(pool[i]);
        }

        pool.Clear();
        list.Remove(poolName);
    }

    private static string PoolName(string poolName, int size) =>
        string.Format(CultureInfo.InvariantCulture, "{0} - {1}", poolName, size);

    private GameObject? FirstFree(string poolName)
    {
        if (!list.TryGetValue(poolName, out var pool))
        {
            return null;
        }

        foreach (var obj in pool)
        {
            if (obj && !obj.activeSelf)
            {
                return obj;
            }
        }

        return null;
    }
}
