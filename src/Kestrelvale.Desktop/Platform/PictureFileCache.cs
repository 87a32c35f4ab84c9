using System.Buffers.Binary;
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
/// foreign file reads as missing, and the picture is painted again. Pictures are written on a worker,
/// so keeping one never holds up whoever painted it.
/// </summary>
internal sealed class PictureFileCache : IPictureStore
{
    private const uint Magic = 0x31504B56; // "VKP1"
    private const int MaxSide = 16384;
    private const int MaxNameBytes = 1024;

    private readonly string folder;
    private readonly Lock gate = new();
    private Task writing = Task.CompletedTask;

    private PictureFileCache(string folder) => this.folder = folder;

    /// <summary>The cache under <paramref name="root"/> for <paramref name="version"/>; null if it cannot be made.</summary>
    public static PictureFileCache? Open(string root, string version) =>
        CacheFolder.Open(root, "pictures", version) is { } folder ? new PictureFileCache(folder) : null;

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

    public KeptPicture? TryLoad(string name)
    {
        try
        {
            using var file = File.OpenHandle(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var length = RandomAccess.GetLength(file);
            Span<byte> fixedPart = stackalloc byte[Header.FixedBytes];
            if (length < Header.FixedBytes || RandomAccess.Read(file, fixedPart, 0) != Header.FixedBytes)
            {
                return null;
            }

            if (Header.Read(fixedPart) is not { } header || length != Header.FixedBytes + header.NameBytes + header.PixelBytes)
            {
                return null;
            }

            var nameBytes = new byte[header.NameBytes];
            var pixels = GC.AllocateUninitializedArray<byte>(header.PixelBytes);
            if (RandomAccess.Read(file, nameBytes, Header.FixedBytes) != nameBytes.Length ||
                RandomAccess.Read(file, pixels, Header.FixedBytes + nameBytes.Length) != pixels.Length ||
                !Encoding.UTF8.GetBytes(name).AsSpan().SequenceEqual(nameBytes) ||
                XxHash3.HashToUInt64(pixels) != header.Hash)
            {
                return null;
            }

            return new KeptPicture(header.Width, header.Height, pixels, header.Pivot);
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
        try
        {
            Span<byte> fixedPart = stackalloc byte[Header.FixedBytes];
            new Header(picture.Width, picture.Height, picture.Pivot, nameBytes.Length, XxHash3.HashToUInt64(picture.Rgba)).Write(fixedPart);
            using (var file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.None, Header.FixedBytes + nameBytes.Length + picture.Rgba.Length))
            {
                RandomAccess.Write(file, fixedPart, 0);
                RandomAccess.Write(file, nameBytes, Header.FixedBytes);
                RandomAccess.Write(file, picture.Rgba, Header.FixedBytes + nameBytes.Length);
            }

            // a whole file or none: a run that stops midway leaves only its temporary file
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CacheFolder.TryDelete(temp);
        }
    }

    // "Maps/1/Flat/960" → "Maps_1_Flat_960-1a2b3c4d.rgba": readable, and two names never share a file
    private string PathOf(string name)
    {
        var safe = new StringBuilder(name.Length + 16);
        foreach (var c in name.Length > 100 ? name[..100] : name)
        {
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '.' ? c : '_');
        }

        safe.Append('-').Append(XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(name)).ToString("x8", System.Globalization.CultureInfo.InvariantCulture)).Append(".rgba");
        return Path.Combine(folder, safe.ToString());
    }

    /// <summary>What precedes the name and the pixels, little-endian: magic, size, pivot, name length, pixel hash.</summary>
    private readonly record struct Header(int Width, int Height, Vector2 Pivot, int NameBytes, ulong Hash)
    {
        public const int FixedBytes = 4 + 4 + 4 + 4 + 4 + 4 + 8;

        public int PixelBytes => Width * Height * 4;

        public static Header? Read(ReadOnlySpan<byte> b)
        {
            var header = new Header(
                BinaryPrimitives.ReadInt32LittleEndian(b[4..]),
                BinaryPrimitives.ReadInt32LittleEndian(b[8..]),
                new Vector2(BinaryPrimitives.ReadSingleLittleEndian(b[12..]), BinaryPrimitives.ReadSingleLittleEndian(b[16..])),
                BinaryPrimitives.ReadInt32LittleEndian(b[20..]),
                BinaryPrimitives.ReadUInt64LittleEndian(b[24..]));
            var valid = BinaryPrimitives.ReadUInt32LittleEndian(b) == Magic &&
                        header.Width is >= 1 and <= MaxSide && header.Height is >= 1 and <= MaxSide &&
                        header.NameBytes is >= 0 and <= MaxNameBytes &&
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
            BinaryPrimitives.WriteUInt64LittleEndian(b[24..], Hash);
        }
    }
}
