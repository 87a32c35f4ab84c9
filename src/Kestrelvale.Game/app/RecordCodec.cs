namespace Kestrelvale.Game.App;

/// <summary>Turns records into store entries and cloud blobs and back.</summary>
public static class RecordCodec
{
    public static string EncodeEntry(UserDataBase record) =>
        throw new NotImplementedException("The stored record format is not written yet.");

    public static T DecodeEntry<T>(string key, string text) where T : UserDataBase =>
        throw new NotImplementedException("The stored record format is not written yet.");
}
