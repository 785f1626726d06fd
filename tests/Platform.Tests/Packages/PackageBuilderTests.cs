/*
 * Builds small packages from sources written inline and checks the manifest, the files left in the
 * output folder and the wording of refusals. Most tests go through Publisher, which PackageWorld
 * sets up with a signing key the engine trusts; two construct PackageBuilder directly, to choose
 * the key themselves. Where the result must also be usable, the test opens the package in the
 * engine and loads from it. Age and Reversal support this: one detects rewritten files, the other
 * is a trivial cipher for both directions.
 */
using System.Security.Cryptography;

namespace Vorlan.Tests;

public sealed class PackageBuilderTests : PackageWorld
{
    [Fact]
    public void Folders_make_bundles_and_references_make_dependencies()
    {
        // The sources hold the edge cases: a.json refers to another bundle, to itself and to a
        // location no source has, A and B refer to each other, and two paths have a part that
        // starts with a dot. A trailing comment in package.json is accepted.
        var manifest = Publisher.Publish(
            "1", ("package.json", """{ "tags": { "Early": ["A/Deep", "top.*"] }, "raw": ["B/*.MP4"] } // a comment"""),
            ("A/Deep/a.json", """{ "one": "@b", "own": "@a", "builtin": "@Fonts/x" }"""), ("B/b.json", """["@a", "@film"]"""),
            ("B/film.MP4", "film"), ("top.level.txt", ""), ("LICENSE", ""), ("A/.hidden", ""), (".git/config", ""));

        // A location is the file name without its last extension, so top.level.txt becomes
        // top.level and LICENSE stays whole. The dotted paths are left out, and the raw film gets
        // a bundle of its own.
        Assert.Equal(
            ["a in A: Early", "b in B: ", "film in B/film.MP4: ", "LICENSE in .: ", "top.level in .: Early"],
            manifest.Assets.Select(asset => $"{asset.Location} in {asset.Bundle}: {string.Join(',', asset.Tags)}"));
        Assert.Equal(
            ["A zip: B", "B zip: A,B/film.MP4", "B/film.MP4 mp4: ", ". zip: "],
            manifest.Bundles.Select(bundle => $"{bundle.Name} {bundle.Extension}: {string.Join(',', bundle.Dependencies)}"));

        Open();
        UpdateManifest();
        Assert.Contains("@b", Text("a"));
        // The tuple is evaluated from left to right, so the count is read before LICENSE loads the
        // root bundle. The three are A, B and the film, which came in through B.
        Assert.Equal((3, ""), (Package.LoadedBundleCount, Text("LICENSE")));
    }

    [Fact]
    public void Same_sources_build_the_same_bundles_whatever_their_times_and_order()
    {
        using var sources = new TempFolder();
        // The files are written in the opposite order to the publication below, and one gets an
        // old time, so either influence would change the hash.
        File.SetLastWriteTimeUtc(sources.Write("A/b.txt", "b"), new(2011, 2, 3));
        sources.Write("A/a.txt", "a");

        var built = new PackageBuilder(Name, "2", SigningKey.Create()).Build(sources.Path, Game.Folder["Out"]);

        // Version and key differ between the two builds, so only the bundle's hash can be
        // compared, not the manifest or its signature.
        Assert.Equal(Publisher.Publish("1", ("A/a.txt", "a"), ("A/b.txt", "b")).Bundles[0].Sha256, built.Bundles[0].Sha256);
    }

    [Fact]
    public void Published_version_stays_as_it_was_and_a_bundle_already_there_keeps_its_file()
    {
        (string, object)[] first = [("A/a.txt", "a"), ("B/b.txt", "b")];
        var published = Publisher.Publish("1", first);
        // From here on a file that still has the long past time has not been written again.
        var files = Age(Publisher.PathOf(""));

        Publisher.Publish("1", first);
        Assert.Equal(files, Age(Publisher.PathOf(""), touch: false));

        var refusal = Assert.Throws<PackageException>(() => Publisher.Publish("1", ("A/a.txt", "new"), ("B/b.txt", "b")));
        Assert.Equal(
            "The output folder already holds version 1 with other content: publish it as a new version.", refusal.Message);
        Assert.Equal(files, Age(Publisher.PathOf(""), touch: false));

        var second = Publisher.Publish("2", ("A/a.txt", "new"), ("B/b.txt", "b"));
        // Only A changed, so version 2 reuses the file of B, while A's old bundle stays for
        // clients still on version 1. The file version.txt is missing here because it must change.
        string[] untouched = ["manifest-1.json", "manifest-1.sig", published.Bundles[0].FileName, second.Bundles[1].FileName];
        Assert.Equal(
            untouched.Order(StringComparer.Ordinal),
            Age(Publisher.PathOf(""), touch: false).Intersect(files).Select(file => file.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Key_that_does_not_verify_the_current_version_signs_only_when_it_is_meant_to_change()
    {
        using var sources = new TempFolder();
        sources.Write("a.txt", "a");
        var (key, other) = (Publisher.Key, SigningKey.Create());
        // The sources are the same for the whole test, so only version, key and flag decide
        // whether a build is accepted.
        string Build(string version, SigningKey with, bool newKey = false) =>
            new PackageBuilder(Name, version, with) { NewKey = newKey }.Build(sources.Path, Publisher.PathOf("")).Version;
        Build("1", key);

        Assert.Equal(
            "The key does not verify version 1, the output folder's current one: sign with that version's key, " +
            "or pass --new-key if the key is meant to change.",
            Assert.Throws<PackageException>(() => Build("2", other)).Message);
        // The refusal comes before anything is published: the current version and its files are as
        // they were.
        Assert.Equal("1", File.ReadAllText(Publisher.PathOf("version.txt")));
        Assert.False(File.Exists(Publisher.PathOf("manifest-2.sig")));

        // The flag is needed once. Version 2 is then the current one and signed with the other
        // key, so version 3 passes without it and the first key is the one refused.
        Assert.Equal("2", Build("2", other, newKey: true));
        Assert.Equal("3", Build("3", other));
        Assert.Contains("verify version 3", Assert.Throws<PackageException>(() => Build("4", key)).Message);
        // Even with the flag, a version already out cannot be signed again with another key.
        Assert.Equal(
            "Version 1 is already published with another key: publish it as a new version.",
            Assert.Throws<PackageException>(() => Build("1", other, newKey: true)).Message);
        Assert.Equal("3", File.ReadAllText(Publisher.PathOf("version.txt")));

        Open();
        // The engine trusts only the publisher's first key, so it rejects version 3 but still
        // accepts version 1 from the same folder.
        Assert.Contains("signature does not fit", Game.Finish(Package.UpdateManifestAsync("3")).Error);
        Assert.Null(Game.Finish(Package.UpdateManifestAsync("1")).Error);
    }

    /// <summary>
    /// Each case adds one file to A/a.txt. Tag patterns match paths and not locations, which is why
    /// 'a' finds nothing although it is the location of A/a.txt.
    /// </summary>
    [Theory]
    [InlineData("B/a.png", "", "'A/a.txt' and 'B/a.png' share the location 'a'")]
    [InlineData("B/b.json", "{ oops", "B/b.json: line 1 is not valid JSON")]
    [InlineData("package.json", """{ "tags": { "PreLoad": ["a"] } }""", "'a' matches no file")]
    [InlineData("package.json", """{ "tag": {} }""", "'tag'")]
    public void Mistake_in_the_sources_is_named_and_publishes_nothing(string path, string content, string error)
    {
        Assert.Contains(error,
            Assert.Throws<PackageException>(() => Publisher.Publish("1", ("A/a.txt", ""), (path, content))).Message);
        Assert.False(File.Exists(Publisher.PathOf("version.txt")));
    }

    [Theory]
    [InlineData("disk")]
    [InlineData("web")]
    [InlineData("none")]
    public void Encrypted_bundles_load_only_through_their_decryption(string decryption)
    {
        var reversal = new Reversal();
        Publisher.Encryption = reversal;
        var manifest = Publisher.Publish(
            "1", ("package.json", """{ "raw": ["*.mp4"] }"""), ("a.txt", "one"), ("intro.mp4", "film"));
        // The stored film is reversed, which shows that raw files are encrypted as well as zipped
        // bundles.
        Assert.Equal("mlif", File.ReadAllText(Publisher.PathOf(FileOf(manifest, "intro"))));
        var remote = TestPublisher.Remote(Server.Url);
        // Host mode takes its decryption from one option and web mode from another. Without
        // either, the download still succeeds and only the load fails.
        Open(decryption switch
        {
            "disk" => PackageOptions.Host(remote) with { Decryption = reversal },
            "web" => PackageOptions.Web(remote) with { WebDecryption = reversal },
            _ => PackageOptions.Host(remote),
        });
        UpdateAndDownload();

        if (decryption == "none")
        {
            Assert.Contains("given no decryption", Package.LoadAsset<TextData>("a").Error);
            return;
        }
        using var film = Package.LoadRawFile("intro");
        // FilePath is null in both modes, because the content exists only in encrypted form
        // outside memory.
        Assert.Equal(("one", "film", null), (Text("a"), film.ReadText(), film.FilePath));
        Assert.Equal("film"u8.ToArray(), film.ReadBytes());
        // The text was already released, so the sweep drops it and the next load has to decrypt
        // its bundle a second time.
        Package.UnloadUnusedAssets();
        Assert.Equal("one", Text("a"));
    }

    /// <summary>
    /// The name, bytes and time of each file in the folder. A file written anew, even with the same bytes, gets another time
    /// than the long past one that <paramref name="touch"/> gives them all.
    /// </summary>
    private static (string Name, string Sha256, DateTime Time)[] Age(string folder, bool touch = true) =>
    [
        .. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(path =>
        {
            // The time is set before it is read below, so the returned entries equal those of a
            // later call with touch false if nothing was written.
            if (touch)
                File.SetLastWriteTimeUtc(path, new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc));
            return (Path.GetFileName(path), Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))),
                File.GetLastWriteTimeUtc(path));
        }),
    ];

    /// <summary>
    /// Reversing is its own inverse, so Decrypt serves for encryption too, and one instance can
    /// fill each role.
    /// </summary>
    private sealed class Reversal : IBundleEncryption, IBundleDecryption, IWebBundleDecryption
    {
        public EncryptionOutcome Encrypt(string bundlePath) => new(true, Decrypt(File.ReadAllBytes(bundlePath)));

        public Stream OpenBundle(Stream stored) => new MemoryStream(ReadFileData(stored));

        /// <summary>
        /// Needs a stream that knows its length and stands at its start, with content small enough
        /// for one array.
        /// </summary>
        public byte[] ReadFileData(Stream stored) => Decrypt(new BinaryReader(stored).ReadBytes((int)stored.Length));

        public string ReadFileText(Stream stored) => System.Text.Encoding.UTF8.GetString(ReadFileData(stored));

        /// <summary>
        /// Works in place and returns the array it was given; a second call on that array would
        /// bring the encrypted bytes back.
        /// </summary>
        public byte[] Decrypt(byte[] downloaded)
        {
            Array.Reverse(downloaded);
            return downloaded;
        }
    }
}
