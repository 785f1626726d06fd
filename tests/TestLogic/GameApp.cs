using System.Reflection;
using Vorlan.Tests;

/// <summary>
/// A game without screens. It says what it finds, and then does the chore that "chore.txt" in the data folder names; the
/// chore "raise" makes the entrance raise.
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

        var path = Path.Combine(AppFolders.PersistentData, "chore.txt");
        var chore = File.Exists(path) ? File.ReadAllText(path) : null;
        if (chore == "raise")
            throw new InvalidOperationException("The test logic's entrance raises, as its chore says.");
        if (chore is not null)
            Chores.Do(chore).Forget();
    }
}
