namespace Kestrelvale.Game.Records;

/// <summary>
/// Fixed names and bounds of the stored record format. The library names are constants, not read
/// from the running assemblies, so that a store written by one build reads the same in every other.
/// </summary>
public static class RecordFormat
{
    /// <summary>The library of the record classes and of <c>WeaponType</c> and <c>BookType</c>.</summary>
    public const string RecordLibrary = "Kestrelvale.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The library of the engine's language enumeration (the profile's <c>language</c>).</summary>
    public const string EngineLibrary = "Kestrelvale.Engine, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The full type name of the engine's language enumeration.</summary>
    public const string LanguageTypeName = "Kestrelvale.Engine.Application.SystemLanguage";

    /// <summary>
    /// Longest Base64 text (a store entry or a cloud blob) that is decoded at all. A profile takes a
    /// few kilobytes and a registry of a long session some hundreds; anything near this is not ours.
    /// </summary>
    public const int MaxEncodedLength = 4 * 1024 * 1024;
}
