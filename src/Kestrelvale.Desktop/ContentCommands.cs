/*
 * Each command has the content library write its files into the given folder, then prints how many
 * were written and the folder's full path. Both return 0 as the exit code, which is reached only
 * if the writing did not throw.
 */
using Kestrelvale.Content.Audio;


namespace Kestrelvale.Desktop;

/// <summary>The content review commands: contact sheets of the pictures, the sounds as WAV files.</summary>
internal static class ContentCommands
{
    public static int Sounds(string directory)
    {
        var written = SoundLibrary.WriteWavFiles(directory);
        Console.WriteLine($"{written.Count} sounds in {Path.GetFullPath(directory)}");
        return 0;
    }

    public static int Gallery(string directory)
    {
        // Comes before Write, so that both art families are registered when the sheets are made.
        RegisterArtFamilies();
        var written = Content.Art.Gallery.Write(directory);
        Console.WriteLine($"{written.Count} contact sheets in {Path.GetFullPath(directory)}");
        foreach (var f in written)
        {
            Console.WriteLine("  " + Path.GetFileName(f));
        }

        return 0;
    }

    private static void RegisterArtFamilies()
    {
        Content.Art.Characters.CharacterArt.RegisterGallery();
        Content.Art.Drawing.ItemArt.RegisterGallery();
    }
}
