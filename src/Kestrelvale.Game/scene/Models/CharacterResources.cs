using System.Globalization;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Serves the living models as templates: "Maps/{1..17}", the enemy folders "Enemys/{1..17}" and their
/// kinds "Enemys/{map}/{kind}", "Bosss/{1..34}", "Advanceds/{1..20}" and "Player/Swordsman". A template
/// is built on first request and kept while it is among the <see cref="Kept"/> latest asked for (the
/// swordsman always), so the models of battlefields left long ago can be released; any other name
/// yields null. Numbers are plain decimals ("07" or "+7" is not a map).
/// </summary>
public sealed class CharacterResources : IResourceProvider
{
    public const string SwordsmanName = "Player/Swordsman";

    /// <summary>
    /// Templates kept besides the swordsman: one battlefield's (a map, its four kinds of enemy, a boss
    /// and an advanced boss). More would keep the pictures of maps left behind alive, each about
    /// 10 MiB of pixels and as much again on the GPU.
    /// </summary>
    public const int Kept = 7;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Lazy<GameObject?>> made = new(StringComparer.Ordinal);
    private readonly LinkedList<string> recent = []; // latest first, without the swordsman

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(GameObject)))
        {
            return null;
        }

        Lazy<GameObject?> template;
        lock (gate)
        {
            if (!made.TryGetValue(path, out template!))
            {
                template = new Lazy<GameObject?>(() => Build(path));
                made[path] = template;
            }

            if (path != SwordsmanName)
            {
                recent.Remove(path);
                recent.AddFirst(path);
                while (recent.Count > Kept)
                {
                    made.Remove(recent.Last!.Value);
                    recent.RemoveLast();
                }
            }
        }

        return template.Value;
    }

    /// <summary>
    /// Lets go of the templates of that name or folder ("Maps/3", "Enemys/3") and of the pictures the
    /// content keeps for them; the swordsman stays.
    /// </summary>
    public void Release(string path)
    {
        var folder = path.TrimEnd('/') + "/";
        lock (gate)
        {
            foreach (var name in recent.Where(n => n == path || n.StartsWith(folder, StringComparison.Ordinal)).ToArray())
            {
                made.Remove(name);
                recent.Remove(name);
            }
        }

        switch (path.Split('/'))
        {
            case ["Maps", var n] when Number(n) is { } map:
                MapArt.Release(map);
                break;
            case ["Enemys", var n] when Number(n) is { } map:
                EnemyRoster.Release(map);
                break;
        }
    }

    public IEnumerable<string> List(string folder)
    {
        var parts = folder.TrimEnd('/').Split('/');
        return parts.Length == 2 && parts[0] == "Enemys" && Number(parts[1]) is { } map && MapArt.Exists(map)
            ? EnemyModels.Folder(map)
            : [];
    }

    /// <summary>
    /// Paints the pictures of these templates on the thread pool, two at a time, so that building the
    /// templates afterwards on the frame finds their pictures made: a map is about 10 MiB of pixels,
    /// a creature tens of parts. The task's result holds what it painted until the templates are built.
    /// Names without a template paint nothing.
    /// </summary>
    public static Task<object?[]> PaintAhead(IReadOnlyList<string> paths) => Task.Run(() =>
    {
        var painted = new object?[paths.Count];
        // two at a time: each painting holds canvases of its own, and the frame goes on meanwhile
        Parallel.For(0, paths.Count, new ParallelOptions { MaxDegreeOfParallelism = 2 }, i => painted[i] = Paint(paths[i]));
        return painted;
    });

    private static object? Paint(string path)
    {
        var parts = path.Split('/');
        return parts switch
        {
            ["Maps", var n] when Number(n) is { } map => (MapArt.Layers(map), MapArt.Mote(map)),
            ["Bosss", var n] when Number(n) is { } boss => WithWhole(BossArt.Rig(false, boss)),
            ["Advanceds", var n] when Number(n) is { } boss => WithWhole(BossArt.Rig(true, boss)),
            ["Enemys", var n, var id] when Number(n) is { } map && EnemyNames.Find(map, id) is { } name => WithWhole(EnemyRoster.Rig(name)),
            _ => null,
        };
    }

    // a creature's template shows its parts and, for its death, the body as one picture
    private static object? WithWhole(CreatureRig? rig) => rig is null ? null : (rig, RigPicture.Whole(rig));

    private static GameObject? Build(string path)
    {
        if (path == SwordsmanName)
        {
            return SwordsmanModel.Build().Root;
        }

        var parts = path.Split('/');
        return parts switch
        {
            ["Maps", var n] when Number(n) is { } map => MapModels.Build(map),
            ["Bosss", var n] when Number(n) is { } boss => BossModels.Build(false, boss),
            ["Advanceds", var n] when Number(n) is { } boss => BossModels.Build(true, boss),
            ["Enemys", var n, var id] when Number(n) is { } map => EnemyModels.Build(map, id),
            _ => null,
        };
    }

    /// <summary>A positive decimal number written without sign or leading zeros, else null.</summary>
    private static int? Number(string text) =>
        text.Length is > 0 and < 10 && text[0] is >= '1' and <= '9' && text.All(char.IsAsciiDigit)
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : null;
}
