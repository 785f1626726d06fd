namespace Vorlan.Platform;

/// <summary>
/// Everything of a package that touches a disk or a socket: its built-in copy, its cache and its server, as far as its play
/// mode has them. It knows nothing of frames, and runs on pool threads. This part deals with manifests.
/// </summary>
/// <param name="warn">Told of damage that was repaired or worked around.</param>
internal sealed partial class PackageFiles(
    string package, string publicKey, BuiltinFiles? builtin, IBundleCache? cache, ContentServer? server, Action<string> warn)
{
    private readonly Lock _saving = new();
    private SignedManifest? _lastGood;

    /// <summary>The manifest to start with: the last whose download succeeded, else the built-in one, else none.</summary>
    public SignedManifest? ReadStartingManifest()
    {
        if (server is null)
            return _lastGood = ReadBuiltin();
        return _lastGood = OrNothing(() => (cache as DiskCache)?.ReadManifest(package, publicKey))
            ?? OrNothing(() => builtin is { Exists: true } ? ReadBuiltin() : null);

        SignedManifest? ReadBuiltin() => builtin?.ReadManifest(package, builtin.ReadVersion(), publicKey);
    }

    public async Task<string> ReadVersion(string query, float timeout, CancellationToken stop) => server is null
        ? Builtin.ReadVersion()
        : await server.Read(
            PackageLayout.VersionFile, query, PackageLayout.MaxVersionBytes, timeout, PackageLayout.ParseVersion, stop);

    /// <summary>Gives <paramref name="current"/> itself when the server's signature shows that it holds the same.</summary>
    public async Task<SignedManifest> ReadManifest(string version, SignedManifest? current, float timeout, CancellationToken stop)
    {
        PackageLayout.RequireName(version, "version");
        var candidate = current?.Content.Version == version ? current : null;
        if (server is null)
            return candidate ?? Builtin.ReadManifest(package, version, publicKey);
        var signature = await server.Read(
            PackageLayout.SignatureFile(version), "", PackageLayout.MaxSignatureBytes, timeout, bytes => bytes, stop);
        if (candidate is not null && candidate.IsSignedBy(signature, publicKey))
            return candidate;
        return await server.Read(
            PackageLayout.ManifestFile(version), "", PackageLayout.MaxManifestBytes, timeout,
            json => SignedManifest.Verify(json, signature, publicKey, package, version), stop);
    }

    /// <summary>Makes this the manifest that the next launch starts with.</summary>
    public void MarkGood(SignedManifest manifest)
    {
        lock (_saving)
        {
            try
            {
                if (manifest != _lastGood)
                    (cache as DiskCache)?.SaveManifest(manifest);
                _lastGood = manifest;
                KeepSums(manifest.Content);
            }
            catch (Exception exception) when (SafeFile.IsFileFailure(exception))
            {
                throw CacheFault(exception);
            }
        }
    }

    private BuiltinFiles Builtin => builtin ?? throw new PackageException($"Package '{package}' has no built-in copy.");

    /// <summary>A player reads this, so it leaves out the path that the run time appends to "No space left on device".</summary>
    private PackageException CacheFault(Exception cause, string failed = "written") =>
        new($"The cache of '{package}' cannot be {failed}: {PlayerText.Of(cause.Message.Split(" : '")[0])}", cause);

    private void Reading(Action read) => Reading(() =>
    {
        read();
        return true;
    });

    private T Reading<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            throw CacheFault(exception, "read");
        }
    }

    private SignedManifest? OrNothing(Func<SignedManifest?> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is PackageException || SafeFile.IsFileFailure(exception))
        {
            warn($"A manifest on this device is passed over. {PlayerText.Of(exception.Message)}");
            return null;
        }
    }
}
