using System.Runtime.Loader;

namespace Vorlan.Desktop;

/// <summary>Has the run time note what it compiles during a start, and next time compile that ahead on another core.</summary>
internal static class StartupProfile
{
    public static void Use(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // It only saves time, and what must be written reports a bad disk itself.
            return;
        }

        AssemblyLoadContext.Default.SetProfileOptimizationRoot(folder);
        AssemblyLoadContext.Default.StartProfileOptimization("startup.profile");
    }
}
