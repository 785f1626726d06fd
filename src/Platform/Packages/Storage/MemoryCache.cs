/*
 * Holds finished bundles as byte arrays keyed by file name; a download goes into the stream from
 * OpenDraft and is offered to readers only once Keep stores it.
 */
using System.Collections.Concurrent;

namespace Vorlan.Platform;

/// <summary>Downloaded bundles for a package that keeps nothing on disk.</summary>
internal sealed class MemoryCache : IBundleCache
{
    private readonly ConcurrentDictionary<string, byte[]> _bundles = new();

    public bool Has(ManifestBundle bundle) => _bundles.ContainsKey(bundle.FileName);

    public Stream OpenRead(ManifestBundle bundle) =>
        new MemoryStream(_bundles.GetValueOrDefault(bundle.FileName) ?? throw new FileNotFoundException(), writable: false);

    public string? PathOf(ManifestBundle bundle) => null;

    public void Discard(string fileName) => _bundles.TryRemove(fileName, out _);

    public IEnumerable<string> List() => _bundles.Keys;

    public Stream OpenDraft(ManifestBundle bundle) => new MemoryStream();

    /// <summary>
    /// ToArray copies what was written, so the entry outlives the draft, which Fetch disposes
    /// afterwards.
    /// </summary>
    public void Keep(ManifestBundle bundle, Stream draft) => _bundles[bundle.FileName] = ((MemoryStream)draft).ToArray();
}
