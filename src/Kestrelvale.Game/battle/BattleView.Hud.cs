using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

// The head-up display: the swordsman's bar, the sword-force gauge, the displayed enemy and the
// floating numbers. Every text here is written many times a second, so each comes from a cache.
public sealed partial class BattleView
{
    public const string Damage_Text = "Damage_Text";

    public static readonly Color OrdinaryHitColor = new(1f, 0.55f, 0f);
    public static readonly Color HealingColor = new(0f, 1f, 0.5f);
    public static readonly Color NamedYellow = new(1f, 235f / 255f, 4f / 255f);

    public HealthBar hpBar = null!;
    public Text hpText = null!;
    public HealthBar forceBar = null!;
    public Text touchCountText = null!;
    public HealthBar enemyHpBar = null!;
    public Text enemyHpText = null!;
    public Text enemyNameText = null!;
    public Transform damageTextRoot = null!;
    public GameObject damageTextObj = null!;
    public Color hpBarTextColor = Color.white;
    public Color normalNameColor = Color.white;
    public Color middleBossNameColor = NamedYellow;
    public Color bossNameColor = Color.red;

    /// <summary>
    /// The numbers float on the canvas, which is laid out in design pixels: a world position is
    /// carried there at the camera's scale (the camera rests at the world origin).
    /// </summary>
    public float canvasPixelsPerUnit = 100f;

    private readonly BattleTexts texts = new();
    private readonly FirstComponentCache<Text> numberTexts = new();

    public void SetHpPoint(float v)
    {
        hpBar.value = v;
        hpText.text = texts.Percent(CeilPercent(v));
        hpText.color = v > 0.3f ? hpBarTextColor : Color.red;
    }

    public void SetForcePoint(float v)
    {
        forceBar.value = v / 150f;
        touchCountText.text = texts.Gauge(v);
        if (v <= 50f)
        {
            touchCountText.color = Color.white;
        }
        else if (v <= 100f)
        {
            touchCountText.color = NamedYellow;
        }
        else if (v <= 150f)
        {
            touchCountText.color = Color.green;
        }
    }

    public void RefreshEnemyInfo()
    {
        if (enemyList.Count == 0)
        {
            enemyHpText.text = string.Empty;
            enemyNameText.text = string.Empty;
            enemyHpBar.value = 1f;
            return;
        }

        var first = enemyList[0];
        if (curTarget != first)
        {
            curTarget = first;
            // the table holds every enemy's and boss's name in the four languages
            var name = first.displayName is { } shown ? GameDataBase.Inst.FindLocalizationsText(shown) : string.Empty;
            switch (first.monsterGradeType)
            {
                case MonsterGradeType.Boss:
                    enemyNameText.text = "Boss " + name;
                    enemyNameText.color = bossNameColor;
                    break;
                case MonsterGradeType.Named:
                    enemyNameText.text = name;
                    enemyNameText.color = middleBossNameColor;
                    break;
                default:
                    enemyNameText.text = name;
                    enemyNameText.color = normalNameColor;
                    break;
            }
        }

        var f = curTarget!.hp / curTarget.maxHp;
        enemyHpText.text = texts.Percent(CeilPercent(f));
        enemyHpBar.value = f;
    }

    /// <summary>
    /// A fraction as a whole percentage, rounded up. The product is first rid of the float's last-digit
    /// noise: 0.3 × 100 is 30.000002 in 32 bits, and an exact 30 % must not show as 31 %.
    /// </summary>
    public static float CeilPercent(float fraction) => MathF.Ceiling(MathF.Round(fraction * 100f, 3));

    public void CreateDamageText(Vector2 pos, float damage, bool isCri, bool isSkill)
    {
        var number = FloatingNumber(pos, damage);
        if (number is null)
        {
            return;
        }

        var (go, text) = number.Value;
        text.color = OrdinaryHitColor;
        if (isCri)
        {
            text.color = Color.red;
            go.transform.localScale *= 1.3f;
        }
        else if (isSkill)
        {
            text.color = Color.blue;
            go.transform.localScale *= 1.5f;
        }
    }

    public void CreateHealingPointText(Vector2 pos, float point)
    {
        if (FloatingNumber(pos, point) is { } number)
        {
            number.Text.color = HealingColor;
        }
    }

    /// <summary>Makes as many floating numbers as asked, each with its glyphs laid out once, and gives them back.</summary>
    private void WarmNumbers(int count)
    {
        var pool = ObjectPool.Inst;
        var taken = new GameObject?[count];
        for (var i = 0; i < count; i++)
        {
            taken[i] = pool.GetObjIfEmptyToCreate(Damage_Text);
            if (taken[i] is { } go)
            {
                numberTexts.Get(go)?.GetComponent<DigitNumber>()?.Prime();
            }
        }

        foreach (var go in taken)
        {
            go?.SetActive(false);
        }
    }

    private (GameObject Go, Text Text)? FloatingNumber(Vector2 pos, float value)
    {
        if (UserDataBase<UserInfoDataBase>.Inst.unshowDamageText)
        {
            return null;
        }

        var pool = ObjectPool.Inst;
        var go = pool.GetObjIfEmptyToCreate(Damage_Text);
        if (go is null)
        {
            return null;
        }

        pool.InvokeAutoInactive(go, 0.5f);

        // a number taken again from the pool keeps its old place among its siblings; the newest hit is drawn on top
        go.transform.SetAsLastSibling();
        var random = Engine.Random;
        var x = random.Range(-0.3f, 0.3f);
        var y = random.Range(-0.3f, 0.3f);
        go.transform.position = (pos + new Vector2(x, y)) * canvasPixelsPerUnit;
        go.transform.localScale = Vector2.One;
        var text = numberTexts.Get(go)!;
        text.text = texts.Whole(value);
        return (go, text);
    }
}
