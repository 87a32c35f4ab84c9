namespace Kestrelvale.Engine.Graphics;

/// <summary>A named collection of sprites, each with a unique name.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public string Name { get; } = name;

    public int spriteCount => byName.Count;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string spriteName) => byName.GetValueOrDefault(spriteName);

    public IEnumerable<Sprite> Sprites => byName.Values;
}
