using System.Globalization;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Rules;

/// <remarks>
/// Model lookups return the detached template <see cref="GameObject"/>s of the engine's resources
/// ("Swords/12", "Maps/3", "Enemys/3/…"). A template's name is its number in decimal without leading
/// zeros (the art is named so), which is how a cached template is found again. Templates are loaded
/// on first use and kept for the life of the scene, except those of the battlefield: only the map,
/// boss and enemies of the latest battle are kept, so the pictures of the maps left behind can go.
/// A name without a resource yields null and leaves the cache as it was, so a later call asks the
/// resources again.
/// </remarks>
public sealed partial class GameDataBase
{
    public List<GameObject> swords = [];
    public List<GameObject> axes = [];
    public List<GameObject> lances = [];
    public List<GameObject> shields = [];
    public List<GameObject> maps = [];
    public List<GameObject> bosss = [];
    public List<GameObject> advanceds = [];

    /// <summary>The enemy templates of each map number, loaded from the map's folder on first use.</summary>
    public Dictionary<int, List<GameObject>> enemys = [];

    private const int BossCount = 34;
    private const int AdvancedBossCount = 20;

    // ---- equipment ----

    public GameObject? FindSword(int idx) => FindModel(swords, "Swords", idx);

    public GameObject? FindAxe(int idx) => FindModel(axes, "Axes", idx);

    public GameObject? FindLance(int idx) => FindModel(lances, "Lances", idx);

    public GameObject? FindShield(int idx) => FindModel(shields, "Shields", idx);

    public GameObject? FindSwordByLevel(int level) => FindSword(CalculateSwordIdx(level));

    public GameObject? FindShieldByLevel(int level) => FindShield(CalculateShieldIdx(level));

    /// <summary>The model the next upgrade from this level wins (the upgrade panel's icon).</summary>
    public GameObject? FindAxeByLevel(int level) => FindAxe(CalculateAxeIdx(level));

    /// <summary>The model the next upgrade from this level wins (the upgrade panel's icon).</summary>
    public GameObject? FindLanceByLevel(int level) => FindLance(CalculateLanceIdx(level));

    // ---- maps, bosses, enemies ----

    public GameObject? FindMap(int idx) => FindModel(maps, "Maps", idx, onlyLatest: true);

    /// <summary>Boss stage n shows boss n.</summary>
    public GameObject? FindBoss(int idx) => FindModel(bosss, "Bosss", idx, onlyLatest: true);

    public GameObject? FindAdvancedBossObj(int idx) => FindModel(advanceds, "Advanceds", idx, onlyLatest: true);

    /// <summary>
    /// Advanced boss idx up to 20; beyond the series, at even odds a random regular boss or a
    /// random advanced boss.
    /// </summary>
    public GameObject? FindAdvancedBoss(int idx)
    {
        if (idx <= AdvancedBossCount)
        {
            return FindAdvancedBossObj(idx);
        }

        var random = Engine.Random;
        return random.Range(0, 2) == 1
            ? FindBoss(random.Range(1, BossCount + 1))
            : FindAdvancedBossObj(random.Range(1, AdvancedBossCount + 1));
    }

    /// <summary>Every enemy template of the map's folder "Enemys/{mapIdx}", loaded once per scene.</summary>
    public List<GameObject> GetEnemyListAtMap(int mapIdx)
    {
        if (!enemys.TryGetValue(mapIdx, out var list))
        {
            enemys.Clear(); // another map's enemies are not fought any more
            list = [.. Engine.Resources.LoadAll<GameObject>("Enemys/" + Number(mapIdx))];
            enemys[mapIdx] = list;
        }

        return list;
    }

    /// <summary>Lets go of the map's template and its enemies' (a battlefield left behind), so their pictures can go.</summary>
    public void ForgetBattlefield(int mapIdx)
    {
        var name = Number(mapIdx);
        maps.RemoveAll(m => m.name == name);
        enemys.Remove(mapIdx);
    }

    /// <summary>Whether the map's enemies are loaded already (the battle shows its loading overlay until they are).</summary>
    public bool LoadedMapEnemys(int mapIdx) => enemys.ContainsKey(mapIdx);

    /// <summary>A template drawn uniformly from the map's enemies; null when the folder holds none.</summary>
    public GameObject? GetRandomEnemy(int mapIdx)
    {
        var list = GetEnemyListAtMap(mapIdx);
        return list.Count == 0 ? null : list[Engine.Random.Range(0, list.Count)];
    }

    // onlyLatest: a newly loaded template replaces the ones cached before (the battlefield's).
    private GameObject? FindModel(List<GameObject> cache, string folder, int idx, bool onlyLatest = false)
    {
        var name = Number(idx);
        foreach (var model in cache)
        {
            if (model.name == name)
            {
                return model;
            }
        }

        var loaded = Engine.Resources.Load<GameObject>(folder + "/" + name);
        if (loaded is null)
        {
            return null;
        }

        if (loaded.name != name)
        {
            // Found again only by name: a misnamed template would be loaded on every call.
            Engine.Log.Warn($"resource {folder}/{name} is named '{loaded.name}'");
        }

        if (onlyLatest)
        {
            cache.Clear();
        }

        cache.Add(loaded);
        return loaded;
    }

    private static string Number(int idx) => idx.ToString(CultureInfo.InvariantCulture);
}
