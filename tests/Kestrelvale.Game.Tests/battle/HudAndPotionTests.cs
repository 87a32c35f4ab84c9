/*
 * Drives the battle view through BattleFixture and reads back what the player would see. The bar
 * tests set a value directly with no battle entered, while the number and potion tests first enter
 * a normal battle on stage 3, some changing stats in the callback. Time passes only when the host
 * is stepped, which is what ends floating numbers, potion effects and shakes. Drawn and Pooled
 * turn the shown numbers and the pool's size into values that can be compared.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>The HUD's texts and colours, the floating numbers, the potions and the camera shake.</summary>
public class HudAndPotionTests
{
    /// <summary>
    /// The threshold itself counts as low: 0.3 is red, 0.301 is not. 0.3f is stored slightly above
    /// 0.3, so a plain ceiling of v * 100 would give 31; the first row demands 30.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "30%", false)]
    [InlineData(0.301f, "31%", true)]
    [InlineData(0f, "0%", false)]
    [InlineData(1f, "100%", true)]
    public void The_hp_text_rounds_up_and_turns_red_at_30_percent(float v, string text, bool usual)
    {
        using var f = BattleFixture.Start();
        f.View.SetHpPoint(v);
        Assert.Equal(text, f.View.hpText.text);
        Assert.Equal(usual ? f.View.hpBarTextColor : Color.red, f.View.hpText.color);
        // The bar gets the raw fraction, not the rounded percentage.
        Assert.Equal(v, f.View.hpBar.value);
    }

    /// <summary>
    /// The full gauge is 150, so a third is 50. Exactly 50 still belongs to the lower band and
    /// stays white, while 50.5 is already yellow.
    /// </summary>
    [Theory]
    [InlineData(37f, "37.0/150", "white")]
    [InlineData(50f, "50.0/150", "white")]
    [InlineData(50.5f, "50.5/150", "yellow")]
    [InlineData(100.5f, "100.5/150", "green")]
    public void The_gauge_text_has_one_decimal_and_a_colour_per_third(float v, string text, string colour)
    {
        using var f = BattleFixture.Start();
        f.View.SetForcePoint(v);
        Assert.Equal(text, f.View.touchCountText.text);
        var expected = colour switch
        {
            "white" => Color.white,
            "yellow" => new Color(1f, 235f / 255f, 4f / 255f),
            _ => Color.green,
        };
        Assert.Equal(expected, f.View.touchCountText.color);
        Assert.Equal(v / 150f, f.View.forceBar.value);
    }

    [Fact]
    public void Hits_show_pooled_numbers_coloured_and_scaled_by_kind_unless_switched_off()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var at = new Vector2(1f, -2f);
        f.View.CreateDamageText(at, 1234.5f, false, false);
        // Both flags are set here and the first one wins: the number must come out red at 1.3, not
        // blue at 1.5 like the next call, which sets only the second.
        f.View.CreateDamageText(at, 20f, true, true);
        f.View.CreateDamageText(at, 30f, false, true);
        f.View.CreateHealingPointText(at, 40f);
        var shown = f.View.damageTextRoot.GetComponentsInChildren<FloatingNumber>()
            .Select(n => (n.label.text, n.label.color.WithAlpha(1f), n.transform.localScale.X))
            .ToHashSet();
        // The first argument is the superset, so further numbers on screen are tolerated. Alpha
        // was levelled to 1 above to keep a running fade out of the comparison. 1234.5 must round
        // up to 1,235, where rounding to even would give 1,234.
        Assert.Subset(shown, new HashSet<(string, Color, float)>
        {
            ("1,235", BattleView.OrdinaryHitColor, 1f),
            ("20", Color.red, 1.3f),
            ("30", Color.blue, 1.5f),
            ("40", BattleView.HealingColor, 1f),
        });

        // the numbers go back to the pool after half a second and are taken again
        var count = Pooled(f);
        f.Host.StepSeconds(0.55f);
        Assert.Empty(f.View.damageTextRoot.GetComponentsInChildren<FloatingNumber>());
        f.View.CreateDamageText(at, 1f, false, false);
        // The count was first taken with the numbers on screen and is now taken with one out and
        // the rest returned. An equal figure means the new number reused an instance instead of
        // adding one.
        Assert.Equal(count, Pooled(f));

        // From here on new numbers are suppressed, but one already showing is left alone: the
        // single number found below is the "1" created just before.
        BattleFixture.Profile.unshowDamageText = true;
        f.View.CreateDamageText(at, 2f, false, false);
        f.View.CreateHealingPointText(at, 3f);
        Assert.Single(f.View.damageTextRoot.GetComponentsInChildren<FloatingNumber>());
    }

    [Fact]
    public void Numbers_are_drawn_in_the_digits_of_their_hit_and_a_reused_number_is_laid_out_anew()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var at = new Vector2(1f, -2f);
        f.View.CreateDamageText(at, 1234.5f, false, false);
        f.View.CreateDamageText(at, 20f, true, false);
        f.View.CreateDamageText(at, 30f, false, true);
        f.View.CreateHealingPointText(at, 40f);
        // Too large for the digit pictures, this value has to fall back to the plain text label,
        // which Drawn marks with the prefix "text".
        f.View.CreateDamageText(at, 1e20f, false, false);
        f.Host.Step();
        var drawn = Drawn(f);
        Assert.Equal(
            new HashSet<string>
            {
                "dmg_normal_1 dmg_normal_comma dmg_normal_2 dmg_normal_3 dmg_normal_5",
                "dmg_critical_2 dmg_critical_0",
                "dmg_wave_3 dmg_wave_0",
                "dmg_healing_plus dmg_healing_4 dmg_healing_0",
                "text 100,000,000,000,000,000,000",
            },
            drawn.ToHashSet());

        // taken again from the pool, a shorter number leaves none of the longer one's glyphs behind
        f.Host.StepSeconds(0.55f);
        f.View.CreateDamageText(at, 7f, false, false);
        f.View.CreateDamageText(at, 8f, false, false);
        f.Host.Step();
        // Sorted, since only the contents matter here. A leftover glyph would lengthen one of the
        // strings, because Drawn joins all active glyphs of a number.
        Assert.Equal(["dmg_normal_7", "dmg_normal_8"], Drawn(f).Order());
    }

    [Fact]
    public void The_newest_number_is_drawn_over_older_ones_even_when_taken_again_from_the_pool()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var at = new Vector2(1f, -2f);
        f.View.CreateDamageText(at, 1f, false, false);
        // Numbers live half a second. After 0.3 s and another 0.25 s the first is 0.55 s old and
        // gone, while the second and third are only 0.25 s old.
        f.Host.StepSeconds(0.3f);
        f.View.CreateDamageText(at, 2f, false, false);
        f.View.CreateDamageText(at, 3f, false, false);
        f.Host.StepSeconds(0.25f); // the first is back in the pool, the others still show
        f.View.CreateDamageText(at, 4f, false, false);

        // hierarchy order is drawing order: later ones on top
        var shown = f.View.damageTextRoot.GetComponentsInChildren<FloatingNumber>().Select(n => n.label.text);
        // If a reused number kept its old place among its siblings, "4" would come before "2" and
        // be drawn beneath the older ones.
        Assert.Equal(["2", "3", "4"], shown);
    }

    // What each shown number draws: its active glyphs' pictures in order, or its text when it falls back.
    private static IEnumerable<string> Drawn(BattleFixture f) =>
        f.View.damageTextRoot.GetComponentsInChildren<DigitNumber>().Select(n => n.label.enabled
            ? "text " + n.label.text
            : string.Join(" ", n.glyphs.Where(g => g.gameObject.activeSelf).Select(g => g.sprite?.Name)));

    /// <summary>
    /// Covers numbers in use as well as idle ones, so it grows only when a new instance joins the
    /// pool.
    /// </summary>
    private static int Pooled(BattleFixture f) => Game.UI.ObjectPool.Inst.GetCount(BattleView.Damage_Text);

    /// <summary>
    /// The halves show the rule: 2.5 goes down to 2 and 3.5 up to 4, both to the even neighbour,
    /// while 2.6 simply goes to the nearest, 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(3.5f, 4)]
    [InlineData(0f, 0)]
    public void Every_potion_holds_the_count_stat_rounded_to_the_nearest_even(float stat, int count)
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3, s =>
        {
            // The stat has to be written before the three InitPotion calls, since they turn it
            // into the counts checked below.
            s[StatType.PotionCount] = stat;
            f.View.InitPotion1();
            f.View.InitPotion2();
            f.View.InitPotion3();
        });
        Assert.Equal((count, count, count), (f.View.curPotionCount1, f.View.curPotionCount2, f.View.curPotionCount3));
        Assert.Equal($"{count}/{count}", f.View.potion2CountText.text);
        Assert.Equal(Color.white, f.View.potion1Image.color);
    }

    [Fact]
    public void Potion_1_heals_its_percent_and_blocks_itself_for_half_a_second_of_play()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3, s => s[StatType.Potion1Power] = 30);
        var player = f.Player;
        // Pressed at full health, the potion is still spent (4 becomes 3) and the number shows the
        // full 30 percent, although hp stays capped at maxHp.
        f.View.ButtonUsePotion1();
        Assert.Equal(player.maxHp, player.hp);
        Assert.Contains(f.View.damageTextRoot.GetComponentsInChildren<FloatingNumber>(), n => n.label.text == NumberText(player.maxHp * 0.3f));
        Assert.Equal("3/4", f.View.potion1CountText.text);

        player.hp = player.maxHp / 2;
        f.View.ButtonUsePotion1();
        // The second press falls within the half-second block, so no further potion is used up.
        Assert.Equal(3, f.View.curPotionCount1);
        f.Host.StepSeconds(0.55f);
        Assert.False(f.View.usePotion1);
        Assert.Equal(string.Empty, f.View.potion1TimeText.text);
        f.View.ButtonUsePotion1();
        // Half of maxHp plus the 30 percent heal gives 0.8 of maxHp; the last argument allows a
        // difference of 2 hp.
        Assert.Equal(player.maxHp * 0.8f, player.hp, 2f);
    }

    private static string NumberText(float v) => Game.UI.NumberFormat.Whole(v);

    [Fact]
    public void Potion_2_pressed_between_waves_acts_at_once_but_counts_its_4_s_only_in_play()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        // Setting the state by hand stands for the gap between waves: the effect applies at once,
        // yet the timer must still read its full 4 s after 5 s have passed.
        f.View.curBattleStateType = BattleStateType.End;
        var damage = f.Player.Damage;
        f.View.ButtonUsePotion2();
        Assert.Equal(Color.gray, f.View.potion2Image.color);
        Assert.Equal(new Color(1f, 0f, 1f), f.View.potion2Effect1.color);
        Assert.True(f.View.aura2);
        Assert.Equal(damage * 2f, f.Player.Damage);
        f.Host.StepSeconds(5f);
        Assert.True(f.View.usePotion2);
        Assert.Equal(4f, f.View.curPotionCoolTime2);

        f.View.curBattleStateType = BattleStateType.Play;
        f.Host.StepSeconds(2f);
        Assert.InRange(f.View.curPotionCoolTime2, 1.9f, 2.1f);
        // With about 2 s left the text may read either 1.9 or 2.1, so the pattern accepts a
        // leading 1 or 2 and one decimal.
        Assert.Matches(@"^[12]\.\d$", f.View.potion2TimeText.text);
        // Together with the 2 s before, this makes 4.1 s of play, just past the 4 s duration, so
        // colours, aura and damage must all be back to normal.
        f.Host.StepSeconds(2.1f);
        Assert.False(f.View.usePotion2);
        Assert.False(f.View.aura2);
        Assert.Equal(Color.white, f.View.potion2Image.color);
        Assert.Equal(Color.white, f.View.potion2Effect2.color);
        Assert.Equal(damage, f.Player.Damage);
    }

    [Fact]
    public void The_potion_glows_shine_from_behind_the_swordsman()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        f.View.ButtonUsePotion2();
        f.View.ButtonUsePotion3();
        f.Host.Step(2);

        var list = new DrawList();
        list.Build(f.Host.Runtime);
        var order = list.Items.Select(i => i.Drawable).ToList();
        var hero = f.Player.transform;
        // Items earlier in the draw list are painted first and end up beneath. The first drawable
        // under the player's transform is therefore his rearmost part, and every glow must come
        // before it.
        var firstOfHim = order.FindIndex(d => d.transform.IsChildOf(hero));
        Assert.True(firstOfHim >= 0);
        Engine.Scene.Component[] glows = [f.View.potion2Effect1, f.View.potion2Effect2, .. f.View.aura2!.GetComponentsInChildren<SpriteRenderer>(), .. f.View.aura3!.GetComponentsInChildren<SpriteRenderer>()];
        // The lower bound of 0 matters too: a glow missing from the draw list has index -1 and
        // fails instead of passing as "behind".
        Assert.All(glows, g => Assert.InRange(order.IndexOf(g), 0, firstOfHim - 1));
    }

    [Theory]
    [InlineData(0.2f, 6)]
    [InlineData(0.1f, 3)]
    [InlineData(0f, 0)]
    public void A_shake_jumps_off_and_back_on_alternate_fixed_steps_and_ends_at_rest(float time, int jumps)
    {
        // The shake can be started by a direct call or as a coroutine on the camera; both must
        // give the same number of jumps.
        foreach (var asRoutine in new[] { false, true })
        {
            using var f = BattleFixture.Start();
            var camera = CameraEffect.Inst;
            if (asRoutine)
            {
                camera.StartCoroutine(camera.ActionShakeEffect(time));
            }
            else
            {
                camera.ShakeEffect(time);
            }

            // The first jump may already happen in the starting call, before any step, so it is
            // counted here or it would be lost.
            var moves = camera.transform.localPosition != Vector2.Zero ? 1 : 0;
            var previous = camera.transform.localPosition;
            for (var step = 0; step < 30; step++)
            {
                // Each pass advances exactly one fixed step, so no jump and return can merge
                // unseen within a single pass.
                f.Host.Step(1, f.FixedStep);
                var now = camera.transform.localPosition;
                if (now != Vector2.Zero && now != previous)
                {
                    moves++;
                }

                Assert.True(now == Vector2.Zero || previous == Vector2.Zero, "the view jumps back to rest between moves");
                previous = now;
            }

            Assert.Equal(jumps, moves);
            Assert.Equal(Vector2.Zero, camera.transform.localPosition);
        }
    }
}
