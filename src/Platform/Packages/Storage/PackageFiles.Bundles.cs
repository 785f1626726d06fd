/*
 * Finds, checks and fetches a package's bundles, taking the built-in copy before the cached one.
 * Download, Read and Check work under a semaphore per file name, which InTurn holds for them. Read
 * and Check pass through Obtain, which tests the copies at hand and turns to Fetch when none is
 * sound; Download calls Fetch only if no shelf has the bundle. Has and NeedsDownload take no turn,
 * so a running job can outdate their answer.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Vorlan.Platform;

internal sealed partial class PackageFiles
{
    // One job at a time for each file. Whoever comes second finds the bundle there, or resumes where the first gave up.
    private readonly ConcurrentDictionary<string, SemaphoreSlim> _turns = new();

    public bool Has(ManifestBundle bundle) => ShelfOf(bundle) is not null;

    public bool NeedsDownload(ManifestBundle bundle) => server is not null && !Has(bundle);

    /// <param name="grown">Told of the bytes as they come; what it is told adds up to the bundle's size.</param>
    public Task Download(ManifestBundle bundle, FetchLimits limits, Action<long> grown, CancellationToken stop) =>
        InTurn(bundle, async () =>
        {
            // Asked inside the turn, because an earlier holder may have fetched the bundle while
            // this job waited.
            if (Has(bundle))
                grown(bundle.Size);
            else
                await Fetch(bundle, limits, grown, stop);
            return true;
        }, stop);

    /// <summary>Gives the bundle's bytes, checked as they stand in the array. Fetches it if it is missing or damaged.</summary>
    public Task<byte[]> Read(ManifestBundle bundle, Action<long> grown, CancellationToken stop) =>
        Obtain(bundle, shelf => ReadChecked(bundle, shelf), grown, stop);

    /// <summary>The same check without holding the bundle in memory; gives the shelf on which it lies.</summary>
    public Task<IBundleShelf> Check(ManifestBundle bundle, Action<long> grown, CancellationToken stop) =>
        Obtain(bundle, shelf => IsSound(bundle, shelf) ? shelf : null, grown, stop);

    /// <summary>Null when the bytes are not the bundle's.</summary>
    public static byte[]? ReadChecked(ManifestBundle bundle, IBundleShelf shelf)
    {
        using var content = shelf.OpenRead(bundle);
        if (content.Length != bundle.Size)
            return null;
        if (bundle.Size > Array.MaxLength)
            throw new PackageException($"'{bundle.Name}' is too large to hold in memory. Use its raw file's path.");
        // Left unzeroed, since ReadExactly fills the whole array or throws.
        var bytes = GC.AllocateUninitializedArray<byte>((int)bundle.Size);
        content.ReadExactly(bytes);
        return bundle.Matches(bytes) ? bytes : null;
    }

    /// <summary>Deletes the cached bundles that neither <paramref name="active"/> nor the last good manifest names.</summary>
    public void ClearUnused(PackageManifest active)
    {
        var used = active.Bundles.Concat(_lastGood?.Content.Bundles ?? []).Select(bundle => bundle.FileName);
        // ToList runs the lazy query inside Reading, so a failure to list the cache becomes a read
        // fault. Without a cache the loop has nothing to do.
        foreach (var fileName in Reading(() => cache?.List().Except(used).ToList()) ?? [])
        {
            var turn = TurnOf(fileName);
            // Takes the turn only if it is free; a file that a job is using stays until a later
            // call.
            if (!turn.Wait(0))
                continue;
            try
            {
                cache?.Discard(fileName);
            }
            catch (Exception exception) when (SafeFile.IsFileFailure(exception))
            {
                throw CacheFault(exception);
            }
            finally
            {
                turn.Release();
            }
        }
    }

    private IBundleShelf? ShelfOf(ManifestBundle bundle) =>
        builtin?.Has(bundle) == true ? builtin : cache?.Has(bundle) == true ? cache : null;

    private SemaphoreSlim TurnOf(string fileName) => _turns.GetOrAdd(fileName, _ => new(1));

    private async Task<T> InTurn<T>(ManifestBundle bundle, Func<Task<T>> job, CancellationToken stop)
    {
        var turn = TurnOf(bundle.FileName);
        // Stands before the try, so a cancelled wait does not release a turn it never got.
        await turn.WaitAsync(stop);
        try
        {
            // Awaited here, as returning the bare task would release the turn while the job still
            // runs.
            return await job();
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception) && !stop.IsCancellationRequested)
        {
            throw CacheFault(exception);
        }
        finally
        {
            turn.Release();
        }
    }

    private Task<T> Obtain<T>(ManifestBundle bundle, Func<IBundleShelf, T?> read, Action<long> grown, CancellationToken stop)
        where T : class
    {
        return InTurn(bundle, async () =>
        {
            // Each failed copy is discarded, so ShelfOf moves on: a damaged built-in copy gives
            // way to a cached one, and once neither is left the bundle is fetched.
            while (ShelfOf(bundle) is { } shelf)
            {
                if (TryRead(shelf) is { } sound)
                    return sound;
                if (server is null)
                    throw Damaged();
                warn($"Bundle '{bundle.Name}' of '{package}' is damaged, and is fetched again.");
                shelf.Discard(bundle.FileName);
            }
            // The fetched copy is read back and checked once; if that fails, the call raises
            // instead of fetching again.
            return TryRead(await Fetch(bundle, FetchLimits.OnDemand, grown, stop)) ?? throw Damaged();
        }, stop);

        T? TryRead(IBundleShelf shelf)
        {
            try
            {
                return read(shelf);
            }
            catch (Exception exception) when (SafeFile.IsFileFailure(exception))
            {
                // An unreadable copy counts as damaged, so Obtain can replace it.
                return null;
            }
        }

        PackageException Damaged() =>
            new($"Bundle '{bundle.Name}' of '{package}' is damaged: it does not have the manifest's hash.");
    }

    private async Task<IBundleShelf> Fetch(ManifestBundle bundle, FetchLimits limits, Action<long> grown, CancellationToken stop)
    {
        if (server is null || cache is null)
            throw new PackageException($"Bundle '{bundle.Name}' is missing from the built-in copy of '{package}', or damaged.");
        using var content = cache.OpenDraft(bundle);
        using var draft = new BundleDraft(bundle, content, grown);
        // Must precede Complete, which requests from the draft's length: with 40 of 100 bytes
        // kept, grown hears 40 and the request starts at byte 40.
        Reading(() => draft.Resume(stop));
        await server.Complete(draft, limits, stop);
        // Reached only when Complete has returned, and so with a sound draft.
        cache.Keep(bundle, content);
        (cache as DiskCache)?.Sums.Set(bundle, draft.QuickSum);
        return cache;
    }
}
