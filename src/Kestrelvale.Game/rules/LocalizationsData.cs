namespace Kestrelvale.Game.Rules;

/// <summary>
/// One row of the localization table: the key (a Korean source text or a plain key such as
/// "TotalDamage") and its texts. A missing or empty text counts as absent.
/// </summary>
[Serializable]
public sealed class LocalizationsData
{
    public int idx;
    public string? uid;
    public string? KR;
    public string? EN;
    public string? TH;
    public string? JP;
}
