/*
 * Feeds damaged manifests and bundles to the package code and accepts a refusal or a working
 * result, but no logged exception. Each test yields a series of manifest variants; Try signs and
 * publishes them one by one as version 1, updates to each and uses what it describes. The package
 * is opened once, in the constructor, so the variants run against the same one and Try clears the
 * log and the requests between them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorlan.Tests;

/// <summary>
/// Seeded damage, signed anew so that it gets past the checks and reaches the readers. It may load or fail, but a failure must
/// be an ordinary one: anything unforeseen shows as an exception entry.
/// </summary>
public sealed class DamagedPackageTests : PackageWorld
{
    private static readonly string[] Values =
        ["null", "[]", "[null]", "{}", "-1", "9999999999", "\"\"", "\"A\"", "\"../x\"", "true"];

    private readonly PackageManifest _manifest;
    private readonly string _json;

    public DamagedPackageTests()
    {
        _manifest = Publisher.Publish(
            "1", ("package.json", """{ "tags": { "T": ["A"] }, "raw": ["*.mp4"] }"""),
            ("A/a.json", """["@b", "some text, some text, some text"]"""), ("A/c.png", Noise(40)),
            ("B/b.txt", "b"), ("d.mp4", "d"));
        _json = File.ReadAllText(Publisher.PathOf("manifest-1.json"));
        Open(PackageOptions.Web(TestPublisher.Remote(Server.Url)));
    }

    [Fact]
    public void Damaged_manifest_is_refused_or_usable() => Try(Damage.Variants(Encoding.UTF8.GetBytes(_json)));

    /// <summary>
    /// The pattern matches the empty spot before a value and captures the value by looking ahead.
    /// As nothing is consumed, an array and its first element are both found: "raw":["x"] gives
    /// ["x"] and "x". A spot follows a colon or an opening bracket, so later array elements are not
    /// replaced singly.
    /// </summary>
    [Fact]
    public void Manifest_with_any_one_value_replaced_is_refused_or_usable() => Try(
        from place in Regex.Matches(_json, """(?<=[:\[])(?=("[^"]*"|\d+|true|false|\[[^\[\]]*\]|\{[^{}]*\}))""")
        from value in Values
        select Encoding.UTF8.GetBytes(_json.Remove(place.Index, place.Groups[1].Length).Insert(place.Index, value)));

    [Fact]
    public void Damaged_bundle_is_refused_or_usable()
    {
        var original = _manifest.Bundles[0];
        // The sequence is lazy: a bundle is written just before Try publishes its manifest. Name,
        // size and hash are those of the damaged bytes, so they agree with the manifest. The
        // replaced text relies on the size standing directly before the hash in the JSON.
        Try(Damage.Variants(File.ReadAllBytes(Publisher.PathOf(original.FileName))).Select(bytes =>
        {
            var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
            File.WriteAllBytes(Publisher.PathOf($"{hash}.zip"), bytes);
            return Encoding.UTF8.GetBytes(_json.Replace(
                $"{original.Size},\"sha256\":\"{original.Sha256}", $"{bytes.Length},\"sha256\":\"{hash}"));
        }));
    }

    private void Try(IEnumerable<byte[]> manifests)
    {
        var refusals = 0;
        foreach (var (run, json) in manifests.Index())
        {
            File.WriteAllBytes(Publisher.PathOf("manifest-1.json"), json);
            File.WriteAllBytes(Publisher.PathOf("manifest-1.sig"), Publisher.Key.Sign(json));

            // A refused manifest counts at once and is not used further.
            if (!Game.Finish(Package.UpdateManifestAsync("1")).Succeeded || !UseEverything())
                refusals++;

            // Looked at after each variant, so a failure names the run that caused it.
            Assert.True(
                Game.Entries.All(entry => entry.Kind != EntryKind.Exception), $"Run {run}: {Game.Entries.LastOrDefault()}");
            Game.Entries.Clear();
            Server.ClearRequests();
        }
        Assert.True(refusals > 0, "The damage does not reach the readers.");
    }

    private bool UseEverything()
    {
        // Adding up the sizes makes the downloaders, for the whole package and for one tag, work
        // through the manifest.
        _ = Package.CreateDownloader(1, 0).TotalBytes + Package.CreateDownloader(["T"], 1, 0).TotalBytes;
        // Count goes through every asset even after a failure, so later ones are tried too.
        var failures = Package.Manifest!.Assets.Count(asset => !Package.LoadAsset<TextData>(asset.Location).Succeeded);
        Package.UnloadAllAssets();
        return failures == 0;
    }
}
