using System.Reflection;

namespace Vorlan.Platform;

/// <summary>Runs code that arrives as bytes. It checks nothing about their origin: that is the packages' job.</summary>
public static class CodeLoader
{
    /// <summary>
    /// Loads an assembly, which finds the others loaded this way and the application's own. The same bytes give the same
    /// assembly again, with its static state, as they do after a restart of the framework.
    /// </summary>
    /// <exception cref="BadImageFormatException">The bytes are no assembly.</exception>
    /// <exception cref="FileLoadException">Other code of that name is already running.</exception>
    public static Assembly Load(byte[] bytes) => Engine.Service<LoadedCode>().Load(bytes);

    /// <summary>
    /// This run time compiles what it needs, so it takes nothing from supplementary metadata and only checks it.
    /// </summary>
    public static MetadataResult LoadMetadata(byte[] bytes, MetadataMode mode)
    {
        if (!Enum.IsDefined(mode))
            return MetadataResult.UnknownMode;
        try
        {
            LoadedCode.NameOf(bytes);
            return MetadataResult.Ok;
        }
        catch (BadImageFormatException)
        {
            return MetadataResult.NotAnAssembly;
        }
    }
}
