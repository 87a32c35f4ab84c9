using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Sets a language's own name in Latin letters ("English") as large to the eye as the names in
/// Hangul and kanji beside it. At one size the Latin font's letters stand about a fifth lower than
/// those glyphs; a game shown in Japanese draws Latin letters in the Japanese font, as tall as its
/// kanji, so there the name keeps its size. The language is known once the records are loaded, and a
/// change of language loads the scene anew.
/// </summary>
public sealed class LanguageNameSize : Component, ILateStart
{
    public const float LatinScale = 1.25f;

    public float baseSize;

    public void LateStart()
    {
        var text = GetComponent<Text>()!;
        text.fontSize = UserDataBase<UserInfoDataBase>.Inst.language == SystemLanguage.Japanese ? baseSize : baseSize * LatinScale;
    }
}
