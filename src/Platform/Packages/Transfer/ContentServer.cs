using System.Buffers;

namespace Vorlan.Platform;

/// <summary>Fetches a package's files, never reading more of one than it may hold. Runs on pool threads.</summary>
/// <param name="warn">Told of each failed attempt.</param>
internal sealed class ContentServer(IPackageUrls remote, Watchdog watchdog, Action<string> warn)
{
    private const int BufferSize = 256 << 10;

    /// <summary>
    /// Fetches a small file from the main URL, else from the fallback, and gives what <paramref name="accept"/> makes of it.
    /// </summary>
    /// <param name="timeout">Seconds for the whole of one URL's answer.</param>
    public async Task<T> Read<T>(
        string file, string query, int maxBytes, float timeout, Func<byte[], T> accept, CancellationToken stop)
    {
        var (main, fallback) = (remote.GetRemoteMainURL(file), remote.GetRemoteFallbackURL(file));
        try
        {
            return accept(await Logged(Read(WithQuery(main, query), maxBytes, timeout, stop)));
        }
        catch (PackageException) when (fallback != main)
        {
            return accept(await Logged(Read(WithQuery(fallback, query), maxBytes, timeout, stop)));
        }

        async Task<byte[]> Logged(Task<byte[]> reading)
        {
            try
            {
                return await reading;
            }
            catch (FetchException failure)
            {
                warn(failure.Detail);
                throw;
            }
        }
    }

    /// <summary>
    /// Returns only when the draft, resumed already, is sound. After a failure it holds nothing that is known to be wrong.
    /// </summary>
    public async Task Complete(BundleDraft draft, FetchLimits limits, CancellationToken stop)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            for (var failures = 0; !draft.IsSound;)
            {
                var file = draft.Bundle.FileName;
                var url = failures % 2 == 0 ? remote.GetRemoteMainURL(file) : remote.GetRemoteFallbackURL(file);
                try
                {
                    await Continue(draft, url, limits.StallSeconds, buffer, stop);
                }
                catch (FetchException failure)
                {
                    var (attempts, pause) = (limits.Retries + 1, limits.PauseAfter(++failures));
                    if (failures == attempts)
                    {
                        warn($"{failure.Detail} Attempt {failures} of {attempts}.");
                        throw;
                    }
                    // On the clock before it is announced, so that a frame which follows the warning counts for it.
                    var pausing = watchdog.Pause(pause, stop);
                    warn($"{failure.Detail} Attempt {failures} of {attempts}{(pause > 0 ? $"; the next in {pause:0} s" : "")}.");
                    await pausing;
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static string WithQuery(string url, string query) =>
        query == "" ? url : $"{url}{(url.Contains('?') ? '&' : '?')}{query}";

    private async Task<byte[]> Read(string url, int maxBytes, float timeout, CancellationToken stop)
    {
        using var request = new ContentRequest(url, watchdog.Start(timeout, stop), stop);
        await request.Send();
        var content = new MemoryStream();
        var buffer = new byte[Math.Min(maxBytes + 1, 64 << 10)];
        for (int count; (count = await request.Read(buffer)) > 0;)
        {
            if (content.Length + count > maxBytes)
                throw request.Failure($"it is longer than {maxBytes} bytes");
            content.Write(buffer, 0, count);
        }
        return content.ToArray();
    }

    /// <summary>
    /// Leaves the draft sound, or raises. The exception is a resumed draft that turns out wrong: the fault may lie in the
    /// bytes that were kept, so it is emptied without costing an attempt.
    /// </summary>
    private async Task Continue(BundleDraft draft, string url, float stallSeconds, byte[] buffer, CancellationToken stop)
    {
        var watch = watchdog.Start(stallSeconds, stop);
        using var request = new ContentRequest(url, watch, stop);
        var start = await request.Send(from: draft.Length);
        if (start != draft.Length)
        {
            draft.Restart();
            if (start != 0)
                return;
        }

        var size = draft.Bundle.Size;
        for (int count; (count = await request.Read(buffer)) > 0; watch.Feed())
        {
            if (count > size - draft.Length)
            {
                draft.Restart();
                throw request.Failure($"it is longer than the {size} bytes that the manifest names");
            }
            draft.Append(buffer.AsSpan(0, count));
        }
        if (draft.Length < size)
            throw request.Failure($"it ended after {draft.Length} of {size} bytes");
        if (draft.IsSound)
            return;
        draft.Restart();
        if (start == 0)
            throw request.Failure("its hash is not the one that the manifest names");
    }
}
