/*
 * Turns a bundle's stored bytes into the files of its assets. The constructor decrypts them if
 * needed and, unless the bundle is raw, opens them as a zip whose entries Read then unpacks on
 * request. A broken zip surfaces from either step as a PackageException that names the bundle.
 */
using System.IO.Compression;

namespace Vorlan.Platform;

/// <summary>A bundle in memory, checked and unscrambled.</summary>
internal sealed class BundleContent
{
    private const int BestDeflateRatio = 1032;

    private readonly ManifestBundle _bundle;
    private readonly byte[] _bytes;
    private readonly ZipArchive? _zip;

    /// <param name="stored">The published file, which has passed its check.</param>
    public BundleContent(ManifestBundle bundle, byte[] stored, PackageOptions options)
    {
        (_bundle, _bytes) = (bundle, bundle.Encrypted ? Decrypt(bundle, stored, options) : stored);
        if (bundle.Raw)
            return;
        try
        {
            _zip = new(new MemoryStream(_bytes, writable: false));
            // The directory is read on first use, and that should not fall to a frame.
            _ = _zip.Entries;
        }
        catch (Exception exception) when (IsBrokenZip(exception))
        {
            throw Unreadable(exception.Message);
        }
    }

    public byte[] Read(ManifestAsset asset)
    {
        // A raw bundle is one file, so whichever asset is asked for gets the whole array. It is
        // not copied: a caller that writes to it changes later reads.
        if (_zip is null)
            return _bytes;
        var entry = _zip.GetEntry(asset.FileName) ?? throw Unreadable($"It lacks {asset.FileName}.");
        // The length is the zip's own claim, so it is bounded before the array is allocated.
        // Deflate cannot expand beyond about 1032 to 1: a bundle of 1,000 bytes may claim at most
        // 1,032,000. The cast to long keeps the product from overflowing.
        if (entry.Length < 0 || entry.Length > Math.Min(Array.MaxLength, (long)_bytes.Length * BestDeflateRatio))
            throw Unreadable($"{asset.FileName} has an impossible length.");
        try
        {
            using var content = entry.Open();
            var bytes = new byte[entry.Length];
            content.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception exception) when (IsBrokenZip(exception))
        {
            throw Unreadable(exception.Message);
        }
    }

    private static byte[] Decrypt(ManifestBundle bundle, byte[] stored, PackageOptions options)
    {
        if (options.WebDecryption is { } inMemory)
            return inMemory.Decrypt(stored);
        var decryption = options.Decryption
            ?? throw new PackageException($"Bundle '{bundle.Name}' is encrypted, and the package was given no decryption.");
        var content = new MemoryStream(stored, writable: false);
        if (bundle.Raw)
            return decryption.ReadFileData(content);
        using var opened = decryption.OpenBundle(content);
        var plain = new MemoryStream(stored.Length);
        opened.CopyTo(plain);
        // Content that fills the buffer exactly is returned without a copy; otherwise ToArray
        // drops the unused tail.
        return plain.Length == plain.Capacity ? plain.GetBuffer() : plain.ToArray();
    }

    private static bool IsBrokenZip(Exception exception) => exception is InvalidDataException or IOException or ArgumentException;

    private PackageException Unreadable(string reason) => new($"Bundle '{_bundle.Name}' cannot be read. {reason}");
}
