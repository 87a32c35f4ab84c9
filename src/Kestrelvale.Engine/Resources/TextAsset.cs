namespace Kestrelvale.Engine.Resources;

/// <summary>A text resource (JSON tables and the like).</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;

    public string text { get; } = text;
}
