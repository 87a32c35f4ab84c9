using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;
using System.Text;
using Kestrelvale.Content.Art;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Painted pictures kept in the user's cache folder, one file per picture in a folder named after the
/// pictures' version (<see cref="KeptPictures.Version"/>), so a changed build never shows an old
/// picture; folders of other versions are removed when the cache opens. A file holds its picture's name,
/// size, pivot and a hash of its pixels, which must all match on reading: a damaged, cut-short or
/// foreign file reads as missing, and the picture is painted again (a file whose pixels are damaged is
/// removed: its size may have been read already). Pictures are written on a worker,
/// so keeping one never holds up whoever painted it.
/// <para>
/// Pixels are stored zlib-compressed at the fastest level (most pictures are largely transparent and
/// shrink to a seventh), and the folder is held under a size cap (<see cref="CacheFolderCap"/>): the
/// pictures a start needs are never the ones removed.
/// </para>
/// </summary>
internal sealed class PictureFileCache : IPictureStore
{
    private const uint Magic = 0x32504B56; // "VKP2"
    private const string Extension = ".kvp";
    private const int MaxSide = 16384;
    private const int MaxNameBytes = 1024;

    /// <summary>How much the folder may hold: the whole game's pictures, compressed, fit well inside.</summary>
    public const long DefaultCapBytes = 64L << 20;

    private readonly string folder;
    private readonly CacheFolderCap cap;
    private readonly Lock gate = new();
    private Task writing = Task.CompletedTask;

    private PictureFileCache(string folder, long capBytes) => (this.folder, cap) = (folder, new CacheFolderCap(folder, Extension, capBytes));

    /// <summary>The cache under <paramref name="root"/> for <paramref name="version"/>; null if it cannot be made.</summary>
    public static PictureFileCache? Open(string root, string version, long capBytes = DefaultCapBytes) =>
        CacheFolder.Open(root, "pictures", version) is { } folder ? new PictureFileCache(folder, capBytes) : null;

    /// <summary>Ends when every picture handed to <see cref="Save"/> so far is written (or given up).</summary>
    public Task Written
    {
        get
        {
            lock (gate)
            {
                return writing;
            }
        }
    }

    public bool Contains(string name) => File.Exists(PathOf(name));

    public KeptPicture? TryLoad(string name) => Read(name, withPixels: true) is var (header, pixels) ? new KeptPicture(header.Width, header.Height, pixels!, header.Pivot) : null;

    /// <summary>The size and pivot from the file's header, its name checked; the pixels are checked when they are read.</summary>
    public KeptPictureShape? TryShape(string name) => Read(name, withPixels: false) is var (header, _) ? new KeptPictureShape(header.Width, header.Height, header.Pivot) : null;

    private (Header Header, byte[]? Pixels)? Read(string name, bool withPixels)
    {
        var path = PathOf(name);
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var length = RandomAccess.GetLength(file);
            Span<byte> fixedPart = stackalloc byte[Header.FixedBytes];
            if (length < Header.FixedBytes || RandomAccess.Read(file, fixedPart, 0) != Header.FixedBytes)
            {
                return null;
            }

            if (Header.Read(fixedPart) is not { } header || length != Header.FixedBytes + header.NameBytes + header.StoredBytes)
            {
                return null;
            }

            var nameBytes = new byte[header.NameBytes];
            if (RandomAccess.Read(file, nameBytes, Header.FixedBytes) != nameBytes.Length ||
                !Encoding.UTF8.GetBytes(name).AsSpan().SequenceEqual(nameBytes))
            {
                return null;
            }

            byte[]? pixels = null;
            if (withPixels)
            {
                var stored = GC.AllocateUninitializedArray<byte>(header.StoredBytes);
                if (RandomAccess.Read(file, stored, Header.FixedBytes + nameBytes.Length) != stored.Length ||
                    Inflate(stored, header.PixelBytes) is not { } inflated ||
                    XxHash3.HashToUInt64(inflated) != header.Hash)
                {
                    // its header passed and may have been believed (TryShape): the file goes, so the next run paints the picture
                    CacheFolder.TryDelete(path);
                    return null;
                }

                pixels = inflated;
            }

            cap.NoteRead(file, path);
            return (header, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Save(string name, KeptPicture picture)
    {
        lock (gate)
        {
            // one writer at a time, in order: a burst of pictures never takes every core from the painters
            writing = writing.ContinueWith(_ => Write(name, picture), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private void Write(string name, KeptPicture picture)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        if (nameBytes.Length > MaxNameBytes || picture.Width is < 1 or > MaxSide || picture.Height is < 1 or > MaxSide ||
            picture.Rgba.Length != picture.Width * picture.Height * 4)
        {
            return;
        }

        var path = PathOf(name);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        cap.MarkUsed(path);
        try
        {
            var stored = Deflate(picture.Rgba);
            var header = new Header(picture.Width, picture.Height, picture.Pivot, nameBytes.Length, (int)stored.Length, XxHash3.HashToUInt64(picture.Rgba));
            Span<byte> fixedPart = stackalloc byte[Header.FixedBytes];
            header.Write(fixedPart);
            var fileBytes = Header.FixedBytes + nameBytes.Length + stored.Length;
            using (var file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.None, fileBytes))
            {
                RandomAccess.Write(file, fixedPart, 0);
                RandomAccess.Write(file, nameBytes, Header.FixedBytes);
                RandomAccess.Write(file, stored.GetBuffer().AsSpan(0, (int)stored.Length), Header.FixedBytes + nameBytes.Length);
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

    private static MemoryStream Deflate(byte[] pixels)
    {
        var stored = new MemoryStream(pixels.Length / 4);
        using (var zlib = new ZLibStream(stored, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(pixels);
        }

        return stored;
    }

    /// <summary>The pixels of a stored picture, or null when the stored bytes are not exactly that many pixels.</summary>
    private static byte[]? Inflate(byte[] stored, int pixelBytes)
    {
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(stored, writable: false), CompressionMode.Decompress);
            var pixels = GC.AllocateUninitializedArray<byte>(pixelBytes);
            zlib.ReadExactly(pixels);
            return zlib.ReadByte() < 0 ? pixels : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    // "Maps/1/Flat/960" → "Maps_1_Flat_960-1a2b3c4d.kvp": readable, and two names never share a file
    private string PathOf(string name)
    {
        var safe = new StringBuilder(name.Length + 16);
        foreach (var c in name.Length > 100 ? name[..100] : name)
        {
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '.' ? c : '_');
        }

        safe.Append('-').Append(XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(name)).ToString("x8", System.Globalization.CultureInfo.InvariantCulture)).Append(Extension);
        return Path.Combine(folder, safe.ToString());
    }

    /// <summary>What precedes the name and the stored pixels, little-endian: magic, size, pivot, name length, stored length, hash of the pixels.</summary>
    private readonly record struct Header(int Width, int Height, Vector2 Pivot, int NameBytes, int StoredBytes, ulong Hash)
    {
        public const int FixedBytes = 4 + 4 + 4 + 4 + 4 + 4 + 4 + 8;

        public int PixelBytes => Width * Height * 4;

        public static Header? Read(ReadOnlySpan<byte> b)
        {
            var header = new Header(
                BinaryPrimitives.ReadInt32LittleEndian(b[4..]),
                BinaryPrimitives.ReadInt32LittleEndian(b[8..]),
                new Vector2(BinaryPrimitives.ReadSingleLittleEndian(b[12..]), BinaryPrimitives.ReadSingleLittleEndian(b[16..])),
                BinaryPrimitives.ReadInt32LittleEndian(b[20..]),
                BinaryPrimitives.ReadInt32LittleEndian(b[24..]),
                BinaryPrimitives.ReadUInt64LittleEndian(b[28..]));
            var valid = BinaryPrimitives.ReadUInt32LittleEndian(b) == Magic &&
                        header.Width is >= 1 and <= MaxSide && header.Height is >= 1 and <= MaxSide &&
                        header.NameBytes is >= 0 and <= MaxNameBytes &&
                        header.StoredBytes >= 0 && header.StoredBytes <= header.PixelBytes + (header.PixelBytes / 8) + 1024 &&
                        float.IsFinite(header.Pivot.X) && float.IsFinite(header.Pivot.Y);
            return valid ? header : null;
        }

        public void Write(Span<byte> b)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(b, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(b[4..], Width);
            BinaryPrimitives.WriteInt32LittleEndian(b[8..], Height);
            BinaryPrimitives.WriteSingleLittleEndian(b[12..], Pivot.X);
            BinaryPrimitives.WriteSingleLittleEndian(b[16..], Pivot.Y);
            BinaryPrimitives.WriteInt32LittleEndian(b[20..], NameBytes);
            BinaryPrimitives.WriteInt32LittleEndian(b[24..], StoredBytes);
            BinaryPrimitives.WriteUInt64LittleEndian(b[28..], Hash);
        }
    }
}
