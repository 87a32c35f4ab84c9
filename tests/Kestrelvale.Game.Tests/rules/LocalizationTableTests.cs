/*
 * Guards the localization table that ships with the game. One group of tests looks at the rows
 * alone: complete columns, matching placeholders and unique keys. The other gathers the texts the
 * game needs, from character templates, from the C# sources through SourceTexts and by reflection,
 * and requires a row for each. Problems are collected and asserted at the end, so one run reports
 * them together.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Game.Tests.Rules;

/// <summary>Checks the shipped localization table against itself and against the game's code.</summary>
public partial class LocalizationTableTests
{
    private static readonly List<LocalizationsData> Rows = JsonHelper.FromJson<LocalizationsData>(GameDataResources.ReadTable(), true);

    /// <summary>
    /// Matches plain numbered items such as {0} or {12}; an item with a format, such as {0:00},
    /// does not match.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void Every_row_has_four_texts_that_keep_the_placeholders_and_line_breaks()
    {
        var problems = new List<string>();
        foreach (var row in Rows)
        {
            // A missing column is turned into an empty text, so the check below reports absent and
            // blank columns alike.
            string[] texts = [row.KR ?? "", row.EN ?? "", row.TH ?? "", row.JP ?? ""];
            var label = $"row {row.idx} \"{row.uid}\"";
            if (string.IsNullOrEmpty(row.uid) || texts.Any(string.IsNullOrWhiteSpace))
            {
                problems.Add($"{label}: a column is empty");
                // The checks below read the last character of each text, which would throw on an
                // empty one.
                continue;
            }

            // A Hangul key is itself the Korean text, so the two must be identical. Keys such as
            // "TotalDamage" are free to differ.
            if (SourceTexts.HasHangul(row.uid) && row.KR != row.uid)
            {
                problems.Add($"{label}: the Korean text differs from its key");
            }

            foreach (var text in texts)
            {
                if (Placeholders(text) != Placeholders(row.KR!))
                {
                    problems.Add($"{label}: \"{text}\" changes the placeholders");
                }

                if (text.Count(c => c == '\n') != row.KR!.Count(c => c == '\n'))
                {
                    problems.Add($"{label}: \"{text}\" changes the line breaks");
                }

                // Compares only whether the text ends in white space, since a lost space would run
                // two joined parts together.
                if (char.IsWhiteSpace(row.KR![^1]) != char.IsWhiteSpace(text[^1]))
                {
                    problems.Add($"{label}: \"{text}\" drops or adds the trailing space the text is joined with");
                }
            }
        }

        Assert.Empty(problems);
        // Lookup takes the first row with a key, so the text of a second one would never be shown.
        Assert.Empty(Rows.GroupBy(r => r.uid).Where(g => g.Count() > 1).Select(g => $"\"{g.Key}\" has {g.Count()} rows"));
        Assert.Empty(Rows.GroupBy(r => r.idx).Where(g => g.Count() > 1).Select(g => $"idx {g.Key} is used {g.Count()} times"));
    }

    [Fact]
    public void The_shipped_texts_are_a_list_of_rows()
    {
        Assert.IsType<JsonArray>(JsonNode.Parse(GameDataResources.ReadManifest("Localization.json")));
        // An empty table would let the row checks pass without checking anything.
        Assert.True(Rows.Count > 100);
    }

    [Fact]
    public void Every_enemy_and_boss_shown_in_battle_has_its_name_translated()
    {
        var provider = new CharacterResources();
        // Enemies come from the folder listing, bosses from fixed numbers: 34 normal and 20
        // advanced.
        var templates = Enumerable.Range(1, 17).SelectMany(m => provider.List($"Enemys/{m}"))
            .Concat(Enumerable.Range(1, 34).Select(n => $"Bosss/{n}"))
            .Concat(Enumerable.Range(1, 20).Select(n => $"Advanceds/{n}"));
        var known = Rows.Select(r => r.uid).ToHashSet(StringComparer.Ordinal);

        var names = templates
            .Select(t => (t, ((GameObject)provider.Load(t, typeof(GameObject))!).GetComponent<EnemyBehaviour>()!.displayName))
            .ToArray();

        // 17 maps with 4 enemies each and 54 bosses make 122; a listing that came back short would
        // otherwise go unnoticed.
        Assert.Equal(17 * 4 + 54, names.Length);
        Assert.Empty(names.Where(n => !known.Contains(n.displayName)).Select(n => $"{n.t}: \"{n.displayName}\" has no row"));
    }

    [Fact]
    public void Every_text_and_key_the_game_code_uses_has_a_row()
    {
        var known = Rows.Select(r => r.uid).ToHashSet(StringComparer.Ordinal);
        var used = new List<(string Text, string Where)>();
        foreach (var file in Directory.EnumerateFiles(GameSourceDirectory(), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(GameSourceDirectory(), file);
            // C# files generated by the build under obj and bin are not game source and are left
            // out.
            if (!relative.StartsWith("obj", StringComparison.Ordinal) && !relative.StartsWith("bin", StringComparison.Ordinal))
            {
                used.AddRange(SourceTexts.Find(File.ReadAllText(file), relative));
            }
        }

        // Names of enum members and constants are not literals at the place of use, so the source
        // scan cannot see them and reflection adds them.
        used.AddRange(Enum.GetNames<StatType>().Select(n => (n, "StatType")));
        used.AddRange(typeof(LocalizationKeys).GetFields().Select(f => ((string)f.GetRawConstantValue()!, "LocalizationKeys")));

        Assert.Empty(used.Where(u => !known.Contains(u.Text)).Select(u => $"{u.Where}: \"{u.Text}\" has no row"));
        // Fails if the reflection stops finding constants, which would otherwise quietly shrink
        // the list.
        Assert.Contains(used, u => u.Where == "LocalizationKeys");
    }

    [Fact]
    public void The_source_scan_finds_every_kind_of_literal()
    {
        // Each line tries one case: the comment, the plain quote character and "English only" must
        // yield nothing, while the interpolated text yields its two fixed parts, "분 " and "초".
        const string Source = """"
            class A
            {
                // "주석" is a comment, not a text
                void M(int m, int s)
                {
                    Show("안내");
                    Show(@"모험 ""따옴표""");
                    Show($"{m:00}분 {s:00}초");
                    Show("""원시""");
                    Show('"' + "\n보상");
                    GameDataBase.Inst.FindLocalizationsText("Upgrade");
                    FindLocalizationsText("Buy");
                    Show("English only");
                }
            }
            """";

        var found = SourceTexts.Find(Source, "A.cs").Select(f => f.Text);

        // The order is part of the result: Hangul literals come first in source order, then the
        // keys from the second pass.
        Assert.Equal(["안내", "모험 \"따옴표\"", "분 ", "초", "원시", "\n보상", "Upgrade", "Buy"], found);
    }

    private static string GameSourceDirectory()
    {
        // Climbs from the test output towards the root until a folder holds the project file, so
        // the result does not depend on how deep the output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Kestrelvale.Game");
            if (File.Exists(Path.Combine(candidate, "Kestrelvale.Game.csproj")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/Kestrelvale.Game was not found above the test output.");
    }

    /// <summary>
    /// Sorting lets a translation reorder its items: "{1} {0}" and "{0} {1}" both give "{0},{1}".
    /// Repeats are kept, so using an item twice where the Korean uses it once is a difference.
    /// </summary>
    private static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order());
}
