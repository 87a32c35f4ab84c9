namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// The effect templates under "Effects/". The sparks carry the names of their pools; the rest name
/// what they are. Pooled effects are switched off and reused, never destroyed.
/// </summary>
public static class EffectNames
{
    public const string Slash1 = "Slash1";
    public const string Slash2 = "Slash2";
    public const string Slash3 = "Slash3";
    public const string Slash4 = "Slash4";
    public const string Hit_Effect = "Hit_Effect";
    public const string Hit_Cri_Effect = "Hit_Cri_Effect";
    public const string Hit_Effect_Center = "Hit_Effect_Center";
    public const string Hit_Cri_Effect_Center = "Hit_Cri_Effect_Center";
    public const string Hit_Effect_Self = "Hit_Effect_Self";
    public const string SwordWave1 = "SwordWave1";
    public const string SwordWave2 = "SwordWave2";
    public const string SwordWave3 = "SwordWave3";
    public const string WaveExplosion = "WaveExplosion";
    public const string Healing = "Healing";
    public const string PotionAura = "PotionAura";
    public const string Potion2Effect = "Potion2Effect";
    public const string Potion3Effect = "Potion3Effect";
    public const string UpgradeBurst = "UpgradeBurst";

    /// <summary>Slashes and sparks: the swordsman's pools hand these out again and again.</summary>
    public static readonly IReadOnlyList<string> Pooled =
    [
        Slash1, Slash2, Slash3, Slash4, Hit_Effect, Hit_Cri_Effect, Hit_Effect_Center, Hit_Cri_Effect_Center, Hit_Effect_Self,
    ];

    /// <summary>Cloned for one show and destroyed by whoever cloned them.</summary>
    public static readonly IReadOnlyList<string> OneOff = [SwordWave1, SwordWave2, SwordWave3, WaveExplosion, Healing, UpgradeBurst];

    /// <summary>Shown and hidden by the potions for as long as they last.</summary>
    public static readonly IReadOnlyList<string> Held = [PotionAura, Potion2Effect, Potion3Effect];

    public static IEnumerable<string> All => Pooled.Concat(OneOff).Concat(Held);
}
