using System.Buffers;
using System.Security.Cryptography;

namespace Vorlan.Platform;

/// <summary>This part tells whether the bundles on the device are whole.</summary>
internal sealed partial class PackageFiles
{
    private const int BlockSize = 256 << 10;

    /// <summary>
    /// Whether the bundle lies whole on the device, asked without waiting for its turn and without fetching anything. A job
    /// that writes the bundle meanwhile can make it look damaged; <see cref="Check"/> settles that. A bundle whose quick sum
    /// an earlier check recorded is only summed again.
    /// </summary>
    public bool LooksSound(ManifestBundle bundle)
    {
        try
        {
            if (ShelfOf(bundle) is not { } shelf)
                return false;
            using var content = shelf.OpenRead(bundle);
            if (content.Length != bundle.Size)
                return false;
            var sums = (cache as DiskCache)?.Sums;
            if (sums?.Of(bundle) is { } recorded && SumsOf(content, withHash: false).Quick == recorded)
                return true;

            content.Position = 0;
            var (hash, quick) = SumsOf(content, withHash: true);
            if (!bundle.HasHash(hash!))
                return false;
            sums?.Set(bundle, quick);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            return false;
        }
    }

    /// <summary>Keeps the quick sums of the manifest's bundles for the next check.</summary>
    public void KeepSums(PackageManifest manifest) => (cache as DiskCache)?.Sums.Save(manifest.Bundles);

    private static bool IsSound(ManifestBundle bundle, IBundleShelf shelf)
    {
        using var content = shelf.OpenRead(bundle);
        return content.Length == bundle.Size && bundle.HasHash(SumsOf(content, withHash: true).Hash!);
    }

    // A check may read a whole package, and the hasher's own reads of 4 KiB took it a third longer.
    private static (byte[]? Hash, ulong Quick) SumsOf(Stream content, bool withHash)
    {
        using var hash = withHash ? IncrementalHash.CreateHash(HashAlgorithmName.SHA256) : null;
        var quick = new QuickSum();
        var block = ArrayPool<byte>.Shared.Rent(BlockSize);
        try
        {
            for (int count; (count = content.Read(block)) > 0;)
            {
                hash?.AppendData(block, 0, count);
                quick.Append(block.AsSpan(0, count));
            }
            return (hash?.GetHashAndReset(), quick.Value);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
    }
}
