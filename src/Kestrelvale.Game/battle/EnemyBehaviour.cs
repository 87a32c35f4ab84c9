using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// One enemy on the battlefield: an ordinary or named monster or a boss. The catalogue sets
/// <see cref="idx"/>, <see cref="displayName"/>, <see cref="isBigScale"/> and <see cref="centerTrans"/>
/// on each template; the battle places a clone and calls <see cref="InitBattleState"/>, after which
/// the enemy attacks on its own timer, reacts to hits, and leaves the field when its death has played.
/// Ordinary and named enemies play on the state machine; a boss plays its idle, attack and hit on its
/// skeleton and only its death on the state machine.
/// </summary>
public partial class EnemyBehaviour : Component
{
    /// <summary>Catalogue number of the enemy kind; not read by the battle.</summary>
    public int idx;

    /// <summary>Name shown in the battle HUD.</summary>
    public string? displayName;

    /// <summary>A large enemy: only the last spawn point may hold it.</summary>
    public bool isBigScale;

    /// <summary>The state machine of the same object.</summary>
    public Animator? anim;

    /// <summary>The skeletal animation of a boss.</summary>
    public SkeletonAnimation? bossAnim;

    public BattleView? battleView;

    public PlayerBehaviour? player;

    /// <summary>Centre of the body: damage numbers and single-target sparks appear here.</summary>
    public Transform? centerTrans;

    public float maxHp = 100f;
    public float hp = 100f;
    public float damage = 10f;
    public float attackAllowTime = 3f;
    public float curAttackCoolTime;
    public float curAttackTimingTime;
    public string Idle_Name = "Idle";
    public string[] Attack_Names = ["Attack"];
    public string Damage_Name = "Damage";
    public string Die_Name = "Die";
    public MonsterGradeType monsterGradeType = MonsterGradeType.Normal;
    public bool curAttacked;
    public bool attacked;
    public int damageThrowFrame = 10;
    public int curDamageThrowFrame;
}
