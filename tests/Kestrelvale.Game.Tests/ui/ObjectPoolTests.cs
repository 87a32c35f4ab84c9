/*
 * Checks ObjectPool, which keeps lists of reusable objects by key, and AutoInactive, which
 * switches its object off after a delay. An inactive object counts as free and an active one as
 * busy, so the tests steer the pool through SetActive and timed switching off. Started supplies a
 * host, a template and its parent, and each test then registers the template under a key. Time
 * moves only when the host is stepped, which makes the countdowns exact enough to check.
 */
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class ObjectPoolTests
{
    /// <summary>
    /// Returns an unregistered template, so each test decides its own key and the moment of
    /// CreatePool. The runtime is current only inside this method; a test that builds more objects
    /// itself makes it current again.
    /// </summary>
    private static (HeadlessHost Host, GameObject Template, GameObject Parent) Started()
    {
        var host = GameFixture.Start();
        using var _ = host.Runtime.MakeCurrent();

        // the battle registers its own "Damage_Text" at start; these cases begin from a pool of their own
        ObjectPool.Inst.RemovePool("Damage_Text");
        var parent = new GameObject("Numbers");
        var template = new GameObject("Number");
        template.transform.SetParent(parent.transform);
        return (host, template, parent);
    }

    [Fact]
    public void The_template_is_the_first_free_object_and_a_busy_pool_grows_by_named_copies()
    {
        var (_, template, parent) = Started();
        var pool = ObjectPool.Inst;

        Assert.Same(template, pool.CreatePool("Damage_Text", template));
        // Registering renames the object to its key and running number, and switches it off, which
        // marks it as free.
        Assert.Equal("Damage_Text - 1", template.name);
        Assert.False(template.activeSelf);

        var first = pool.GetObjIfEmptyToCreate("Damage_Text");
        Assert.Same(template, first);
        Assert.True(first!.activeSelf);

        var second = pool.GetObjIfEmptyToCreate("Damage_Text")!;
        Assert.NotSame(template, second);
        Assert.Equal("Damage_Text - 2", second.name);
        Assert.True(second.activeSelf);
        // A copy is placed beside the template, under the same parent.
        Assert.Same(parent.transform, second.transform.parent);
        Assert.Equal(2, pool.GetCount("Damage_Text"));
    }

    [Fact]
    public void Five_numbers_in_half_a_second_make_five_objects_that_the_next_five_reuse()
    {
        var (host, template, _) = Started();
        var pool = ObjectPool.Inst;
        pool.CreatePool("Damage_Text", template);

        void ShowFive()
        {
            for (var i = 0; i < 5; i++)
            {
                // Objects are taken 0.08 s apart and stay on for 0.5 s. The fifth is taken at
                // about 0.32 s, before the first is free again, so five objects are needed.
                pool.InvokeAutoInactive(pool.GetObjIfEmptyToCreate("Damage_Text")!, 0.5f);
                host.StepSeconds(0.08f);
            }
        }

        ShowFive();
        Assert.Equal(5, pool.GetCount("Damage_Text"));
        // The fifth object goes off at about 0.82 s. The loop took 0.4 s, so another 0.6 s is
        // enough to free them all.
        host.StepSeconds(0.6f);
        Assert.All(pool.list["Damage_Text"], o => Assert.False(o.activeSelf));

        ShowFive();
        Assert.Equal(5, pool.GetCount("Damage_Text"));
        Assert.Equal(["Damage_Text - 1", "Damage_Text - 2", "Damage_Text - 3", "Damage_Text - 4", "Damage_Text - 5"], pool.list["Damage_Text"].Select(o => o.name));
    }

    [Fact]
    public void Taking_without_creating_gives_nothing_when_all_are_busy_or_the_pool_is_unknown()
    {
        var (_, template, _) = Started();
        var pool = ObjectPool.Inst;
        pool.CreatePool("Hit", template);
        Assert.Same(template, pool.GetInactiveObj("Hit"));

        // The take above switched the only object on, so nothing is free now, and this method does
        // not grow the pool.
        Assert.Null(pool.GetInactiveObj("Hit"));
        Assert.Equal(1, pool.GetCount("Hit"));
        Assert.Null(pool.GetInactiveObj("Nope"));
        Assert.Null(pool.GetObjIfEmptyToCreate("Nope"));
        Assert.Equal(0, pool.GetCount("Nope"));
        Assert.False(pool.ContainsKey("Nope"));
    }

    [Fact]
    public void Registering_an_object_twice_keeps_one_entry_and_only_switches_it_off()
    {
        var (_, template, _) = Started();
        var pool = ObjectPool.Inst;
        pool.CreatePool("Hit", template);
        template.SetActive(true);
        // The changed name shows whether the second registration numbers the object again; it must
        // not.
        template.name = "renamed";

        pool.CreatePool("Hit", template);

        Assert.Equal(1, pool.GetCount("Hit"));
        Assert.Equal("renamed", template.name);
        Assert.False(template.activeSelf);
    }

    [Fact]
    public void Free_objects_move_to_the_top_level_or_under_the_given_parent_keeping_their_place()
    {
        var (host, template, parent) = Started();
        using var _ = host.Runtime.MakeCurrent();
        var pool = ObjectPool.Inst;
        // The template's world position is 100 + 10 = 110 across and 50 + 0 = 50 up, and both
        // changes of parent below must keep it.
        parent.transform.localPosition = new(100, 50);
        template.transform.localPosition = new(10, 0);
        pool.CreatePool("Slash", template);

        var taken = pool.GetObjIfEmptyToCreate("Slash", isNullParent: true)!;
        Assert.Null(taken.transform.parent);
        Assert.Equal(new System.Numerics.Vector2(110, 50), taken.transform.position);

        // Only an inactive object can be handed out, so it is freed before it is taken again with
        // a new parent.
        taken.SetActive(false);
        var holder = new GameObject("Holder");
        pool.GetInactiveObj("Slash", holder.transform);
        Assert.Same(holder.transform, taken.transform.parent);
        Assert.Equal(new System.Numerics.Vector2(110, 50), taken.transform.position);
    }

    [Fact]
    public void Removing_destroys_one_object_or_the_whole_pool()
    {
        var (host, template, _) = Started();
        var pool = ObjectPool.Inst;
        pool.CreatePool("Hit", template);
        // Three takes without a release leave three objects in the pool, the template being the
        // first handed out. Removing one leaves two.
        var copy = pool.GetObjIfEmptyToCreate("Hit")!;
        pool.GetObjIfEmptyToCreate("Hit");
        pool.GetObjIfEmptyToCreate("Hit");

        pool.RemovePoolObject("Hit", copy);
        host.Step();
        Assert.Equal(2, pool.GetCount("Hit"));
        Assert.True(copy.IsDestroyed);

        pool.RemovePool("Hit");
        host.Step();
        Assert.False(pool.ContainsKey("Hit"));
        Assert.True(template.IsDestroyed);
        Assert.Null(pool.GetObjIfEmptyToCreate("Hit"));
    }

    [Fact]
    public void AutoInactive_restarts_its_countdown_on_every_activation()
    {
        var (host, template, _) = Started();
        var auto = template.AddComponent<AutoInactive>();
        Assert.Equal(0.3f, auto.inactiveTime);
        // Frames of 0.01 s are fine enough to tell the two possible end times, 0.3 s and 0.5 s,
        // apart.
        host.FrameTime = 0.01f;
        template.SetActive(false);

        template.SetActive(true); // t = 0
        host.StepSeconds(0.1f);
        template.SetActive(false);
        host.StepSeconds(0.1f);
        template.SetActive(true); // t = 0.2
        host.StepSeconds(0.25f);
        // At 0.45 s a countdown still running from the first activation would have ended at 0.3 s.
        // The one begun at 0.2 s ends at 0.5 s, just before the last check at 0.51 s.
        Assert.True(template.activeSelf);
        host.StepSeconds(0.06f);
        Assert.False(template.activeSelf);
    }
}
