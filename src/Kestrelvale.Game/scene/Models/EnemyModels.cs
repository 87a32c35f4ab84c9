using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Enemy templates: the kind's rig with an animator of "Idle", "Attack", "Damage" and "Die" (the end
/// of "Die" calls <c>OnDieEnd</c> on the enemy's components) and its <see cref="EnemyBehaviour"/>.
/// </summary>
public static class EnemyModels
{
    public const string DieEndMessage = "OnDieEnd";

    public static GameObject? Build(int map, string id)
    {
        if (EnemyNames.Find(map, id) is not { } name || EnemyRoster.Rig(name) is not { } rig)
        {
            return null;
        }

        var index = EnemyNames.All.ToList().IndexOf(name);
        var assembled = RigAssembler.Assemble(id, rig, whole: true);
        var k = EnemyRoster.SizeOf(name)!.Value;
        var root = assembled.Root.transform;
        var die = CreatureMotions.Die(assembled, k, 0.8f, assembled.HolderPath).ToClip(root, loop: false, new AnimationEvent(0.8f, DieEndMessage));
        var anim = assembled.Root.AddComponent<Animator>();
        anim.controller = new AnimatorController(
            "Idle",
            new AnimatorState("Idle", CreatureMotions.Idle(assembled, k, 1.2f).ToClip(root, loop: true)),
            new AnimatorState("Attack", CreatureMotions.Attack(assembled, k, 0.6f).ToClip(root, loop: false)),
            new AnimatorState("Damage", CreatureMotions.Damage(assembled, k, 0.3f).ToClip(root, loop: false)),
            new AnimatorState("Die", die, StateEnd.Hold));

        var enemy = assembled.Root.AddComponent<EnemyBehaviour>();
        enemy.idx = index + 1;
        enemy.displayName = name.KR;
        enemy.isBigScale = EnemyRoster.IsLarge(name);
        enemy.centerTrans = assembled.Center;
        return assembled.Root;
    }

    /// <summary>The resource names of a map's enemy folder, in roster order.</summary>
    public static IEnumerable<string> Folder(int map) => EnemyNames.OfMap(map).Select(n => $"Enemys/{map}/{n.Id}");
}
