using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A boss's names in the four languages of the game; Korean is the shown name.</summary>
public sealed record BossName(string KR, string EN, string TH, string JP);

/// <summary>
/// The 34 bosses and 20 advanced bosses: each is one of eight body plans, with its kind, colours,
/// horns, wings and size drawn from its number, so neighbours differ. Advanced bosses are darker,
/// bigger, horned and spiked, with burning eyes and an aura: fiercer than any regular boss.
/// </summary>
public static class BossArt
{
    public const int BossCount = 34;
    public const int AdvancedCount = 20;

    // Drawn heights and widths in world units. The battle stands a boss with its feet 3.2 units from the
    // right edge of the 19.2 × 10.8 view and 8.5 below its top: the body is moved left where it would
    // reach past the right edge, less a margin.
    private const float BossHeight = 5.4f;
    private const float AdvancedHeight = 6.5f;
    private const float BossWidth = 8f;
    private const float AdvancedWidth = 9.5f;
    public const float RoomRight = 3f;

    // A flinch knocks a boss this far to the right per unit of its size; its body keeps that much more room.
    public const float FlinchPerSize = 0.2f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<CreatureBlueprint>> Blueprints = new(StringComparer.Ordinal);

    private static readonly (BodyPlan Plan, CreatureKind[] Kinds, string KR, string EN, string TH, string JP)[] Plans =
    [
        (BodyPlan.Beast, [CreatureKind.Dragon], "드래곤", "Dragon", "มังกร", "ドラゴン"),
        (BodyPlan.Golem, [CreatureKind.Stone, CreatureKind.Magma, CreatureKind.Crystal, CreatureKind.Ancient, CreatureKind.Bone, CreatureKind.Troll], "거신", "Titan", "ไททัน", "巨神"),
        (BodyPlan.Beast, [CreatureKind.Lion, CreatureKind.Bear, CreatureKind.Wolf, CreatureKind.Boar, CreatureKind.Mammoth, CreatureKind.Griffin], "야수왕", "Beast King", "ราชาอสูร", "獣王"),
        (BodyPlan.Biped, [CreatureKind.Demon], "마왕", "Demon Lord", "จอมมาร", "魔王"),
        (BodyPlan.Serpent, [CreatureKind.Snake, CreatureKind.SeaSerpent, CreatureKind.Devourer], "히드라", "Hydra", "ไฮดรา", "ヒドラ"),
        (BodyPlan.Crawler, [CreatureKind.Spider, CreatureKind.Tarantula], "여왕거미", "Spider Queen", "ราชินีแมงมุม", "女王グモ"),
        (BodyPlan.Plant, [CreatureKind.Treant], "고목왕", "Elder Treant", "ราชาพฤกษา", "古木の王"),
        (BodyPlan.Flyer, [CreatureKind.Eye], "주시자", "Watcher", "ผู้เฝ้ามอง", "監視者"),
    ];

    private static readonly (string KR, string EN, string TH, string JP)[] Epithets =
    [
        ("불꽃", "Flame", "เพลิง", "炎の"), ("서리", "Frost", "น้ำแข็ง", "氷の"), ("폭풍", "Storm", "พายุ", "嵐の"),
        ("대지", "Earth", "ปฐพี", "大地の"), ("맹독", "Venom", "พิษ", "猛毒の"), ("그림자", "Shadow", "เงา", "影の"),
        ("황금", "Golden", "ทองคำ", "黄金の"), ("강철", "Iron", "เหล็กกล้า", "鋼の"), ("천둥", "Thunder", "อัสนี", "雷の"),
        ("달빛", "Moonlit", "แสงจันทร์", "月光の"), ("선혈", "Blood", "โลหิต", "鮮血の"), ("고대", "Ancient", "โบราณ", "古代の"),
    ];

    private static readonly (string KR, string EN, string TH, string JP)[] FierceEpithets =
    [
        ("혼돈의", "Chaos", "แห่งความโกลาหล", "混沌の"), ("파멸의", "Doom", "แห่งหายนะ", "破滅の"), ("심연의", "Abyssal", "แห่งห้วงลึก", "深淵の"),
        ("종말의", "Apocalypse", "แห่งวันสิ้นโลก", "終焉の"), ("광기의", "Mad", "แห่งความบ้าคลั่ง", "狂気の"), ("지옥의", "Infernal", "แห่งนรก", "地獄の"),
    ];

    public static bool Exists(bool advanced, int number) => number >= 1 && number <= (advanced ? AdvancedCount : BossCount);

    /// <summary>The body plan index of a boss: every run of eight numbers uses all eight plans, in an order drawn per run.</summary>
    private static int PlanIndex(bool advanced, int number)
    {
        var run = (number - 1) / Plans.Length;
        var order = Enumerable.Range(0, Plans.Length).ToArray();
        var rng = ArtRandom.For(advanced ? "Advanceds/plans" : "Bosss/plans", run);
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = rng.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return order[(number - 1) % Plans.Length];
    }

    /// <summary>The boss's look, sized by what its pictures cover at size 1 (made once per process).</summary>
    internal static CreatureBlueprint? Blueprint(bool advanced, int number) =>
        Exists(advanced, number) ? Blueprints.GetOrAdd((advanced ? "A" : "B") + number.ToString(System.Globalization.CultureInfo.InvariantCulture), _ => new Lazy<CreatureBlueprint>(() => Design(advanced, number))).Value : null;

    private static CreatureBlueprint Design(bool advanced, int number)
    {
        var key = (advanced ? "Advanceds/" : "Bosss/") + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rng = ArtRandom.For(key);
        var plan = Plans[PlanIndex(advanced, number)];
        var kind = plan.Kinds[rng.Range(0, plan.Kinds.Length)];
        var colours = BossPalette.Pick(kind, advanced, number, Epithet(advanced, number).EN, rng);
        var (body, belly, accent, eye) = (colours.Body, colours.Belly, colours.Accent, colours.Eye);
        SKColor? aura = advanced ? Tint.Mix(eye, new SKColor(40, 0, 30), 0.25f) : null;

        var horns = (plan.Plan is BodyPlan.Crawler or BodyPlan.Flyer ? 0 : rng.Range(0, 3) * 2) + (advanced ? 2 : 0);
        if (kind is CreatureKind.Dragon or CreatureKind.Demon)
        {
            // Dragons and demon lords are never without their horns.
            horns = Math.Max(horns, 2);
        }
        var spikes = advanced || rng.Chance(0.4f);
        var wings = plan.Plan is BodyPlan.Biped || (plan.Plan is BodyPlan.Beast or BodyPlan.Flyer && rng.Chance(advanced ? 0.6f : 0.3f));
        var heads = plan.Plan == BodyPlan.Serpent ? (advanced ? 4 : 3) : 1;
        // Every boss is crowned, mantled and armed; an advanced one also wears armour.
        var regalia = Regalia.Crown | Regalia.Weapon | Regalia.Mantle | (advanced ? Regalia.Armour : Regalia.None);
        var blueprint = new CreatureBlueprint(key, plan.Plan, kind, 1f, body, belly, accent, eye, horns, spikes, wings, advanced, aura, heads, Regalia: regalia);
        var (left, _, right, top) = RigPose.DrawnBounds(CreatureArt.Render(blueprint), p => p.Role != PartRole.Shadow);
        var target = (advanced ? AdvancedHeight : BossHeight) * rng.Range(0.94f, 1.04f);
        // Wide plans (dragons with their tails and wings) are held to a width that fits the right of the field.
        var size = Math.Min(target / top, (advanced ? AdvancedWidth : BossWidth) / (right - left));
        return blueprint with { Size = size, OffsetX = MathF.Min(0f, RoomRight - (right * size) - (FlinchPerSize * size)) };
    }

    /// <summary>The boss's size factor, which its motions scale with; null when there is no such boss.</summary>
    public static float? SizeOf(bool advanced, int number) => Blueprint(advanced, number)?.Size;

    public static CreatureRig? Rig(bool advanced, int number) => Blueprint(advanced, number) is { } blueprint ? RigCache.Get(blueprint) : null;

    /// <summary>The boss's names; distinct within each family.</summary>
    public static BossName? Name(bool advanced, int number)
    {
        if (!Exists(advanced, number))
        {
            return null;
        }

        var plan = Plans[PlanIndex(advanced, number)];
        var e = Epithet(advanced, number);
        return advanced
            ? new BossName($"{e.KR} {plan.KR}", $"{e.EN} {plan.EN}", $"{plan.TH}{e.TH}", $"{e.JP}{plan.JP}")
            : new BossName($"{e.KR} {plan.KR}", $"{e.EN} {plan.EN}", $"{plan.TH}{e.TH}", $"{e.JP}{plan.JP}");
    }

    /// <summary>The boss's epithet: bosses of one plan take them in a shuffled order, so two of a plan never share a name.</summary>
    private static (string KR, string EN, string TH, string JP) Epithet(bool advanced, int number)
    {
        var epithets = advanced ? FierceEpithets : Epithets;
        var sameBefore = Enumerable.Range(1, number - 1).Count(n => PlanIndex(advanced, n) == PlanIndex(advanced, number));
        var order = Enumerable.Range(0, epithets.Length).ToArray();
        var rng = ArtRandom.For(advanced ? "Advanceds/names" : "Bosss/names", PlanIndex(advanced, number));
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = rng.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return epithets[order[sameBefore % order.Length]];
    }
}
