/*
 * Spends potions on a button press and times how long each stays in use. A button method returns
 * early while its potion is running or used up; otherwise it raises the use flag, loads the
 * cool-down, lowers the count and starts the effect. FixedUpdate then calls the matching cool-down
 * method, which ends the effect once Tick reports that the time is up. The Init methods read
 * curStats, which OnPlayBattle fills before it calls them.
 */
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

// The three potions: 1 heals at once, 2 raises the damage for 4 s, 3 speeds up the gauge for 4 s.
// Their counts are per battle; their cool-downs run only in Play.
public sealed partial class BattleView
{
    public Image potion1Image = null!;
    public Text potion1TimeText = null!;
    public Text potion1CountText = null!;
    public Image potion2Image = null!;
    public Text potion2TimeText = null!;
    public Text potion2CountText = null!;
    public SpriteRenderer potion2Effect1 = null!;
    public SpriteRenderer potion2Effect2 = null!;
    public Image potion3Image = null!;
    public Text potion3TimeText = null!;
    public Text potion3CountText = null!;
    public GameObject potion3Effect = null!;
    public GameObject potionEffect = null!;

    /// <summary>
    /// True from the press until the cool-down runs out; it blocks a second press and tells
    /// FixedUpdate to tick this potion.
    /// </summary>
    public bool usePotion1;
    public int maxPotionCount1 = 3;
    public int curPotionCount1;
    public float potionCoolTime1 = 0.5f;
    public float curPotionCoolTime1;

    public bool usePotion2;
    public int maxPotionCount2 = 3;
    public int curPotionCount2;
    /// <summary>
    /// Effect time and cool-down in one: the effect ends in the same step that frees the button.
    /// </summary>
    public float potionCoolTime2 = 4f;
    public float curPotionCoolTime2;
    public float potion2Power;
    public GameObject? aura2;

    public bool usePotion3;
    public int maxPotionCount3 = 3;
    public int curPotionCount3;
    public float potionCoolTime3 = 4f;
    public float curPotionCoolTime3;
    public float potionPower3;
    public GameObject? aura3;

    private static readonly Color Magenta = new(1f, 0f, 1f);

    /// <summary>The count of each potion: the stat rounded to the nearest integer, ties to even.</summary>
    private int PotionCount() => (int)MathF.Round(curStats.GetValueOrDefault(StatType.PotionCount), MidpointRounding.ToEven);

    // Each Init ends the potion through its tick (so an aura left from a closed battle goes) and
    // then shows the button available: with no potions at all it still starts white.

    // ---- potion 1: healing ----
    public void InitPotion1()
    {
        usePotion1 = false;
        maxPotionCount1 = curPotionCount1 = PotionCount();
        // From 0 the tick below goes under 0 at once, so it takes the branch that ends the potion
        // and clears the time text. The counts are set before this because both refresh calls read
        // them.
        curPotionCoolTime1 = 0f;
        RefreshPotionInfo1();
        RefreshPotionCoolTime1();
        potion1Image.color = Color.white;
    }

    public void RefreshPotionInfo1() => potion1CountText.text = texts.Count(curPotionCount1, maxPotionCount1);

    public void ButtonUsePotion1()
    {
        if (usePotion1 || curPotionCount1 <= 0)
        {
            return;
        }

        usePotion1 = true;
        curPotionCoolTime1 = potionCoolTime1;
        potion1Image.color = Color.gray;
        curPotionCount1 -= 1;
        RefreshPotionInfo1();
        // The indexer needs Potion1Power to be present in curStats, whereas the Init methods read
        // their stats with a default of 0.
        playerBehaviour.AddHp(curStats[StatType.Potion1Power], true);
    }

    public void RefreshPotionCoolTime1()
    {
        if (Tick(ref curPotionCoolTime1, potion1TimeText))
        {
            return;
        }

        usePotion1 = false;
        potion1Image.color = curPotionCount1 <= 0 ? Color.gray : Color.white;
    }

    // ---- potion 2: damage ----
    public void InitPotion2()
    {
        usePotion2 = false;
        maxPotionCount2 = curPotionCount2 = PotionCount();
        curPotionCoolTime2 = 0f;
        // A stat of 50 gives 50 * 0.01 + 1 = 1.5, and a missing stat gives 1. Using the potion
        // does not change this value; usePotion2 marks when the potion is running.
        potion2Power = (curStats.GetValueOrDefault(StatType.Potion2Power) * 0.01f) + 1f;
        potion2Effect1.color = Color.white;
        potion2Effect2.color = Color.white;
        RefreshPotionInfo2();
        RefreshPotionCoolTime2();
        potion2Image.color = Color.white;
    }

    public void RefreshPotionInfo2() => potion2CountText.text = texts.Count(curPotionCount2, maxPotionCount2);

    public void ButtonUsePotion2()
    {
        if (usePotion2 || curPotionCount2 <= 0)
        {
            return;
        }

        usePotion2 = true;
        curPotionCoolTime2 = potionCoolTime2;
        potion2Image.color = Color.gray;
        curPotionCount2 -= 1;
        RefreshPotionInfo2();
        potion2Effect1.color = Magenta;
        potion2Effect2.color = Magenta;
        // aura2 holds a single reference, so the test at the top matters here too: it keeps a
        // second aura from replacing one that is still to be destroyed.
        aura2 = ShowAura();
        if (aura2.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } flame)
        {
            flame.color = Color.red;
        }

        PotionFeedback();
    }

    public void RefreshPotionCoolTime2()
    {
        if (Tick(ref curPotionCoolTime2, potion2TimeText))
        {
            return;
        }

        usePotion2 = false;
        potion2Image.color = curPotionCount2 <= 0 ? Color.gray : Color.white;
        Destroy(aura2);
        aura2 = null;
        potion2Effect1.color = Color.white;
        potion2Effect2.color = Color.white;
    }

    // ---- potion 3: sword force ----
    public void InitPotion3()
    {
        usePotion3 = false;
        maxPotionCount3 = curPotionCount3 = PotionCount();
        curPotionCoolTime3 = 0f;
        // A plain fraction, unlike potion2Power: a stat of 50 gives 0.5, and a missing stat gives
        // 0.
        potionPower3 = curStats.GetValueOrDefault(StatType.Potion3Power) * 0.01f;
        potion3Effect.SetActive(false);
        RefreshPotionInfo3();
        RefreshPotionCoolTime3();
        potion3Image.color = Color.white;
    }

    public void RefreshPotionInfo3() => potion3CountText.text = texts.Count(curPotionCount3, maxPotionCount3);

    public void ButtonUsePotion3()
    {
        if (usePotion3 || curPotionCount3 <= 0)
        {
            return;
        }

        usePotion3 = true;
        curPotionCoolTime3 = potionCoolTime3;
        potion3Image.color = Color.gray;
        curPotionCount3 -= 1;
        RefreshPotionInfo3();
        potion3Effect.SetActive(true);
        aura3 = ShowAura();
        PotionFeedback();
    }

    public void RefreshPotionCoolTime3()
    {
        if (Tick(ref curPotionCoolTime3, potion3TimeText))
        {
            return;
        }

        // Undoes what ButtonUsePotion3 switched on. Anything new the button starts has to be ended
        // here, because InitPotion3 relies on this branch as well.
        usePotion3 = false;
        potion3Image.color = curPotionCount3 <= 0 ? Color.gray : Color.white;
        Destroy(aura3);
        aura3 = null;
        potion3Effect.SetActive(false);
    }

    /// <summary>Counts a cool-down down by one fixed step; false (with the text cleared) once it has run out.</summary>
    private bool Tick(ref float coolTime, Text timeText)
    {
        // With a step of 0.02 s, for example, a cool-down of 0.5 s lasts about 25 calls. The ref
        // writes straight to the caller's field, which ends at exactly 0 with no negative
        // remainder.
        coolTime -= Time.fixedDeltaTime;
        if (coolTime > 0f)
        {
            timeText.text = texts.Seconds(coolTime);
            return true;
        }

        timeText.text = string.Empty;
        coolTime = 0f;
        return false;
    }

    private GameObject ShowAura()
    {
        // The copy shares the template's parent and world position, and is activated in case the
        // template is inactive. The caller keeps the reference, since the cool-down method needs
        // it to destroy the aura.
        var aura = Instantiate(potionEffect, potionEffect.transform.parent);
        aura.transform.position = potionEffect.transform.position;
        aura.SetActive(true);
        return aura;
    }

    private void PotionFeedback()
    {
        CameraEffect.Inst.ShakeEffect(0.2f);
        var sound = SoundSystem.Inst;
        sound.PlayOneShot(sound.potionEffectSound, 0.8f);
        sound.PlayOneShot(sound.potionEffectSound, 0.8f);
    }
}
