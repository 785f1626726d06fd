using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;
using System.Security.Cryptography;

namespace Vorlan.Platform;

internal sealed class LoadedCode : EngineService
{
    // A context looks among its own assemblies first, and then among the application's.
    private readonly AssemblyLoadContext _context = new("Game logic");
    private readonly Dictionary<string, (byte[] Hash, Assembly Assembly)> _byName = new(StringComparer.OrdinalIgnoreCase);

    public static string NameOf(byte[] bytes)
    {
        using var image = new PEReader(new MemoryStream(bytes));
        try
        {
            return image.HasMetadata && image.GetMetadataReader() is { IsAssembly: true } metadata
                ? metadata.GetString(metadata.GetAssemblyDefinition().Name)
                : throw new BadImageFormatException("The bytes are not an assembly.");
        }
        catch (OverflowException exception)
        {
            throw new BadImageFormatException("The assembly's metadata is damaged.", exception);
        }
    }

    /// <summary>Loads the code that ships in the application folder, for a game that does not update its code.</summary>
    public static void LoadInstalled()
    {
        if (!Directory.Exists(AppFolders.Assemblies))
            return;
        foreach (var path in Directory.GetFiles(AppFolders.Assemblies, "*.dll").Order(StringComparer.Ordinal))
        {
            try
            {
                CodeLoader.Load(DataFile.ReadBytes(path));
            }
            catch (Exception exception) when (exception is BadImageFormatException or FileLoadException)
            {
                throw new DataException(path, exception.Message, exception);
            }
        }
    }

    public Assembly Load(byte[] bytes)
    {
        var (name, hash) = (NameOf(bytes), SHA256.HashData(bytes));
        if (!_byName.TryGetValue(name, out var known))
            _byName[name] = known = (hash, _context.LoadFromStream(new MemoryStream(bytes)));

        // Loaded templates and listeners are tied to the running code's types, so new code has to wait for a new process.
        return known.Hash.SequenceEqual(hash)
            ? known.Assembly
            : throw new FileLoadException(
                $"Another version of '{name}' is running. Start the application again to use this one.");
    }
}
