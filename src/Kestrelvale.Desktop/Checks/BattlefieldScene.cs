using System.Numerics;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// A battlefield as the battle lays it out, seen through the default camera: map 2, the swordsman on
/// the left with a sword and a shield, three of the map's enemies and a boss on the right, all on the
/// standing line, with a few effects. For looking at the sizes and places of the world's models.
/// </summary>
internal static class BattlefieldScene
{
    public const string Name = "DesktopBattlefield";

    private const int Map = 2;

    public static void Build(EngineRuntime runtime)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        Place(runtime, $"Maps/{Map}", Vector2.Zero);

        var stand = MapArt.StandY;
        var hero = Place(runtime, CharacterResources.SwordsmanName, new Vector2(-5.6f, stand));
        Mount(runtime, "Swords/120", hero.transform.Find("Rig/Body/ArmFront/WeaponRoot")!);
        Mount(runtime, "Shields/40", hero.transform.Find("Rig/Body/ArmBack/ShieldRoot")!);

        // The boss stands at the back, behind the three ordinary enemies.
        Place(runtime, $"Bosss/{(Map * 2) - 1}", new Vector2(6.4f, stand));
        var ordinary = EnemyModels.Folder(Map).Where(n => !IsLarge(n)).Take(3).ToArray();
        float[] xs = [0f, 2f, 4f];
        Transform? first = null;
        for (var i = ordinary.Length - 1; i >= 0; i--)
        {
            first = Place(runtime, ordinary[i], new Vector2(xs[i], stand - ((i % 2) * 0.24f))).transform;
        }

        // A few effects where the battle puts them: the potion aura and a healing glow on the swordsman,
        // a sword wave on its way, a spark on the nearest enemy; and an emblem of the capture tool.
        var centre = hero.transform.Find("centerTrans")!.position;
        Place(runtime, $"Effects/{EffectNames.PotionAura}", hero.transform.position);
        Place(runtime, $"Effects/{EffectNames.Healing}", centre);
        Place(runtime, $"Effects/{EffectNames.SwordWave2}", new Vector2(-2.5f, centre.Y));
        Place(runtime, $"Effects/{EffectNames.Hit_Effect}", first!.Find("centerTrans")!.position);
        Place(runtime, "Magics/3", new Vector2(-1f, 3.2f));
    }

    private static bool IsLarge(string resource)
    {
        var parts = resource.Split('/');
        return EnemyNames.Find(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), parts[2]) is { } n && EnemyRoster.IsLarge(n);
    }

    private static GameObject Place(EngineRuntime runtime, string resource, Vector2 at)
    {
        var template = runtime.Resources.Load<GameObject>(resource) ?? throw new InvalidOperationException($"no {resource}");
        var copy = EngineObject.Instantiate(template);
        copy.transform.localPosition = at;
        return copy;
    }

    private static void Mount(EngineRuntime runtime, string resource, Transform mount)
    {
        var template = runtime.Resources.Load<GameObject>(resource) ?? throw new InvalidOperationException($"no {resource}");
        EngineObject.Instantiate(template, mount);
    }

}
