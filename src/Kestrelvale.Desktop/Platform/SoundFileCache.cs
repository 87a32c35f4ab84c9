using System.Runtime.InteropServices;
using System.Text;
using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Rendered clips kept in the user's cache folder, one file per clip with its takes, in a folder named
/// after the sounds' version, so a changed build never hears an old sound. Folders of other versions are
/// removed when the cache opens. Anything unreadable is treated as missing: the clip is made again. The
/// folder is held under a size cap as the picture cache is (<see cref="CacheFolderCap"/>).
/// </summary>
internal sealed class SoundFileCache : IClipStore
{
    private const uint Magic = 0x31534B56; // "VKS1"
    private const int MaxSamples = 64 * 1024 * 1024; // far above the longest piece; a bound for bad files
    private const string Extension = ".pcm";

    /// <summary>How much the folder may hold: the whole game's sounds (about 70 MB, mostly music) fit well inside.</summary>
    public const long DefaultCapBytes = 160L << 20;

    private readonly string folder;
    private readonly CacheFolderCap cap;

    private SoundFileCache(string folder, long capBytes) => (this.folder, cap) = (folder, new CacheFolderCap(folder, Extension, capBytes));

    /// <summary>The cache under <paramref name="root"/> for <paramref name="version"/>; null if it cannot be made.</summary>
    public static SoundFileCache? Open(string root, string version, long capBytes = DefaultCapBytes) =>
        CacheFolder.Open(root, "sounds", version) is { } folder ? new SoundFileCache(folder, capBytes) : null;

    // a clip the run finds kept is one it goes on to read: making room never removes it
    public bool Contains(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return false;
        }

        cap.MarkUsed(path);
        return true;
    }

    public AudioClip? TryLoad(string name)
    {
        try
        {
            var path = PathOf(name);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (reader.ReadUInt32() != Magic)
            {
                return null;
            }

            var count = reader.ReadInt32();
            if (count is < 1 or > 16)
            {
                return null;
            }

            var recordings = new AudioClip[count];
            for (var i = 0; i < count; i++)
            {
                recordings[i] = ReadClip(reader);
            }

            if (recordings[0].name != name)
            {
                return null;
            }

            if (count > 1)
            {
                recordings[0].SetTakes(recordings[1..]);
            }

            cap.NoteRead(stream.SafeFileHandle, path);
            return recordings[0];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }

    public void Save(AudioClip clip)
    {
        var path = PathOf(clip.name);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        cap.MarkUsed(path);
        try
        {
            long fileBytes;
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                var takes = clip.takes;
                writer.Write(Magic);
                writer.Write(takes.Count);
                foreach (var take in takes)
                {
                    writer.Write(take.name);
                    writer.Write(take.channels);
                    writer.Write(take.frequency);
                    writer.Write(take.Samples.Length);
                    writer.Write(MemoryMarshal.AsBytes(take.Samples.AsSpan()));
                }

                writer.Flush();
                fileBytes = stream.Length;
            }

            var replaced = File.Exists(path) ? new FileInfo(path).Length : 0;

            // a whole file or none: a run that stops midway leaves only its temporary file
            File.Move(temp, path, overwrite: true);
            cap.Added(fileBytes, replaced);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CacheFolder.TryDelete(temp);
        }
    }

    private static AudioClip ReadClip(BinaryReader reader)
    {
        var name = reader.ReadString();
        var channels = reader.ReadInt32();
        var frequency = reader.ReadInt32();
        var length = reader.ReadInt32();
        if (length is < 0 or > MaxSamples)
        {
            throw new InvalidDataException("clip length out of range");
        }

        // samples in the machine's own byte order: the cache never leaves the machine that wrote it
        var samples = new float[length];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new AudioClip(name, samples, channels, frequency); // a bad layout throws ArgumentException
    }

    private string PathOf(string name) => Path.Combine(folder, SoundLibrary.FileNameOf(name) + Extension);
}
