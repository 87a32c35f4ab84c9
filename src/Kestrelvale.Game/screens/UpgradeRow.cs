/*
 * Finds the texts, button face and result animations of one list row by fixed child paths. Every
 * property except Root searches again on each access and keeps nothing, so the struct holds only
 * the row's transform. A missing child, Text or Image throws an exception naming the row and the
 * path, while a missing Animator just leaves PlayShow without effect.
 */
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>The named children of one row of an upgrade list, found by name on every refresh.</summary>
public readonly struct UpgradeRow(Transform row)
{
    public const string NameChild = "TextName";
    public const string InfoChild = "TextInfo";
    public const string PercentChild = "TextPercent";
    public const string CostChild = "CostRoot/TextCost";
    /// <summary>
    /// AutoPlayer also compares button names with this constant to find the rows it can buy from.
    /// </summary>
    public const string ButtonChild = "ButtonUpgrade";
    public const string CaptionChild = "ButtonUpgrade/Text";
    public const string SuccessChild = "SuccessObj";
    public const string FailedChild = "FailedObj";

    public Transform Root => row;

    public Text Name => TextAt(NameChild);

    public Text Info => TextAt(InfoChild);

    public Text Percent => TextAt(PercentChild);

    public Text Cost => TextAt(CostChild);

    public Image ButtonFace => Find(ButtonChild).gameObject.GetComponent<Image>() ?? throw Missing(ButtonChild);

    public Text Caption => TextAt(CaptionChild);

    /// <summary>Plays the "Show" animation of the success or failure child from its start.</summary>
    public void PlayShow(bool success) =>
        Find(success ? SuccessChild : FailedChild).gameObject.GetComponent<Animator>()?.Play("Show", 0, 0f);

    private Text TextAt(string path) => Find(path).gameObject.GetComponent<Text>() ?? throw Missing(path);

    private Transform Find(string path) => row.Find(path) ?? throw Missing(path);

    /// <summary>
    /// Builds the exception without throwing it, so callers can put it after "?? throw".
    /// </summary>
    private InvalidOperationException Missing(string path) => new($"The row '{row.name}' has no '{path}'.");
}
