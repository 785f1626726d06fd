using System.Security.Cryptography;
using System.Text;

namespace Vorlan.Tests;

/// <summary>
/// Seeded damage, signed anew so that it gets past the checks and reaches the readers. It may load or fail, but a failure must
/// be an ordinary one: anything unforeseen shows as an exception entry.
/// </summary>
public sealed class DamagedPackageTests : PackageWorld
{
    private static readonly int Runs = int.TryParse(Environment.GetEnvironmentVariable("VORLAN_FUZZ_RUNS"), out var runs) ? runs : 300;
    private static readonly string[] Values = ["null", "[]", "[null]", "{}", "-1", "1e99", "9999999999", "\"\"", "\"A\"", "\"../x\"", "true"];

    private readonly PackageManifest _manifest;
    private readonly string _json;

    public DamagedPackageTests()
    {
        _manifest = Publisher.Publish(
            "1", ("package.json", """{ "tags": { "T": ["A"] }, "raw": ["*.mp4"] }"""),
            ("A/a.json", """["@b", "some text, some text, some text"]"""), ("A/c.png", Noise(40)), ("B/b.txt", "b"), ("d.mp4", "d"));
        _json = File.ReadAllText(Publisher.PathOf("manifest-1.json"));
        Open(PackageOptions.Web(TestPublisher.Remote(Server.Url)));
    }

    [Fact]
    public void Damaged_manifest_is_refused_or_usable() => Try(random =>
    {
        if (random.Next(3) == 0)
            return Damage(Encoding.UTF8.GetBytes(_json), random);
        var values = System.Text.RegularExpressions.Regex.Matches(_json, """(?<=[:\[])("[^"]*"|\d+|true|false|\[[^\[\]]*\]|\{[^{}]*\})""");
        var value = values[random.Next(values.Count)];
        return Encoding.UTF8.GetBytes(_json.Remove(value.Index, value.Length).Insert(value.Index, Values[random.Next(Values.Length)]));
    });

    [Fact]
    public void Damaged_bundle_is_refused_or_usable()
    {
        var original = _manifest.Bundles[0];
        Try(random =>
        {
            var bytes = Damage(File.ReadAllBytes(Publisher.PathOf(original.FileName)), random);
            var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
            File.WriteAllBytes(Publisher.PathOf($"{hash}.zip"), bytes);
            return Encoding.UTF8.GetBytes(_json.Replace(
                $"{original.Size},\"sha256\":\"{original.Sha256}", $"{bytes.Length},\"sha256\":\"{hash}"));
        });
    }

    private static byte[] Damage(byte[] bytes, Random random)
    {
        if (random.Next(8) == 0)
            return bytes[..random.Next(bytes.Length)];
        for (var count = random.Next(1, 4); count > 0; count--)
            bytes[random.Next(bytes.Length)] = (byte)(random.Next(3) == 0 ? 0xFF : random.Next(256));
        return bytes;
    }

    private void Try(Func<Random, byte[]> makeManifest)
    {
        var refusals = 0;
        for (var seed = 0; seed < Runs; seed++)
        {
            var json = makeManifest(new(seed));
            File.WriteAllBytes(Publisher.PathOf("manifest-1.json"), json);
            File.WriteAllBytes(Publisher.PathOf("manifest-1.sig"), Publisher.Key.Sign(json));

            if (!Game.Finish(Package.UpdateManifestAsync("1")).Succeeded || !UseEverything())
                refusals++;

            Assert.True(Game.Entries.All(entry => entry.Kind != EntryKind.Exception), $"Seed {seed}: {Game.Entries.LastOrDefault()}");
            Game.Entries.Clear();
            Server.ClearRequests();
        }
        Assert.True(refusals >= Runs / 4, "The damage does not reach the readers.");
    }

    private bool UseEverything()
    {
        _ = Package.CreateDownloader(1, 0).TotalBytes + Package.CreateDownloader(["T"], 1, 0).TotalBytes;
        var failures = Package.Manifest!.Assets.Count(asset => !Package.LoadAsset<TextData>(asset.Location).Succeeded);
        Package.UnloadAllAssets();
        return failures == 0;
    }
}
