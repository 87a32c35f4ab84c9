namespace Kestrelvale.Engine.Resources;

/// <summary>
/// A source of named resources ("Swords/12", "Enemys/3/Slime"): templates, sprites, clips, texts.
/// Names use '/' between folders and carry no extension.
/// </summary>
public interface IResourceProvider
{
    /// <summary>The resource of that name if this provider has one of the requested type, else null.</summary>
    object? Load(string path, Type type);

    /// <summary>The full names of the resources directly inside a folder, in a stable order.</summary>
    IEnumerable<string> List(string folder);

    /// <summary>
    /// Lets go of what this provider keeps of the resource of that name, or of every resource inside
    /// the folder of that name, so its memory can go once nothing uses it; the next load makes it anew.
    /// </summary>
    void Release(string path)
    {
    }
}
