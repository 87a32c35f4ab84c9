/*
 * Writes the stat panel from one reading of the stats taken at the press; later changes of a stat
 * show once the button is pressed again.
 */
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

// The info panel: the two totals and one row per stat kind, 26 rows in all.
public sealed partial class HomeView
{
    public Engine.Scene.Transform statsRootTrans = null!;

    public void ButtonOpenInfoView()
    {
        ShowOnly(infoView);
        var data = Data;
        var stats = data.GetAllStats();
        SetStatRow(0, data.FindLocalizationsText(LocalizationKeys.TotalDamage) + " : " + NumberFormat.Whole(GameDataBase.TotalDamage(stats)));
        SetStatRow(1, data.FindLocalizationsText(LocalizationKeys.TotalHp) + " : " + NumberFormat.Whole(GameDataBase.TotalHp(stats)));
        foreach (var (stat, value) in stats)
        {
            var line = data.FindLocalizationsText(stat.ToString()) + " : " + NumberFormat.OneDecimal(value);
            if (stat is not (StatType.Damage or StatType.Hp or StatType.PotionCount))
            {
                line += "%";
            }

            // Rows 0 and 1 hold the totals, so a stat sits at its enum number plus 2: number 0
            // goes to row 2.
            SetStatRow((int)stat + 2, line);
        }
    }

    private void SetStatRow(int row, string line)
    {
        // A missing row, or one without a Text on it, is skipped silently.
        if (row < statsRootTrans.childCount && statsRootTrans.GetChild(row).gameObject.GetComponent<Engine.UI.Text>() is { } text)
        {
            text.text = line;
        }
    }
}
