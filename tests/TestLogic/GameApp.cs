using System.Reflection;
using Vorlan.Tests;

/// <summary>
/// A game without screens. It says what it finds, and then does the chore that "chore.txt" in the data folder names.
/// </summary>
public static class GameApp
{
    public static void Entrance(object[] arguments)
    {
        Greeting.Say((List<Assembly>)arguments.Single());
        var resource = ModuleLocator.Resource;
        foreach (var package in (string[])["DefaultPackage", "VideoPackage"])
            Utility.Preferences.SetString("GAME_VERSION_" + package, resource.GetPackageVersion(package));

        var stamps = Enumerable.Range(0, int.MaxValue).Select(number => $"Stamp{number}")
            .TakeWhile(location => resource.CheckLocationValid(location))
            .Select(location => resource.LoadAsset<TextData>(location)!.Text);
        Log.Info($"Version and stamps: {string.Join(' ', stamps.Prepend(resource.GetPackageVersion()))}");

        var chore = Path.Combine(AppFolders.PersistentData, "chore.txt");
        if (File.Exists(chore))
            Chores.Do(File.ReadAllText(chore)).Forget();
    }
}
