namespace Vorlan.Tests;

internal static class LaunchAsserts
{
    public static bool IsFailure(string line) => line.Split(':')[0] is "Error" or "Exception" or "Assert";

    /// <summary>Waits for the line, quits in order, and gives every error that the launch logged.</summary>
    public static string[] QuitAt(this ChildProcess player, string line)
    {
        player.WaitForLine(line);
        player.Terminate();
        Assert.Equal(0, player.WaitForExit());
        return [.. player.Lines.Where(IsFailure)];
    }

    /// <summary>One headless launch that must get as far as the line without an error. Gives all that it printed.</summary>
    public static string PlayTo(this InstalledSample sample, string line)
    {
        using var player = sample.Play();
        Assert.True(player.QuitAt(line) is [], player.Output);
        return player.Output;
    }

    /// <summary>The requests for bundles since the last call.</summary>
    public static NginxLogLine[] TakeBundleRequests(this InstalledSample sample)
    {
        NginxLogLine[] requests = [.. sample.Server.Log.Where(line => Path.GetExtension(line.Path) is ".zip" or ".mp4")];
        sample.Server.ClearLog();
        return requests;
    }

    public static ManifestBundle Bundle(this PackageManifest manifest, string name) =>
        manifest.Bundles.Single(bundle => bundle.Name == name);

    public static byte[] Noise(this Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
