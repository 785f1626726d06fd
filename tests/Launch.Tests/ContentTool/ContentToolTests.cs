using System.Net;

namespace Vorlan.Tests;

public sealed class ContentToolTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Built_package_is_signed_so_that_openssl_verifies_it_with_the_printed_key()
    {
        // The tool writes the private key to the given path and prints the public one, which is
        // saved here for openssl to read.
        _folder.Write("public.pem", Run(0, "keygen", "@keys/private.pem"));
        _folder.Write("Source/Art/coin.txt", "coin");
        _folder.Write("Source/Code/GameLogic.dll.bytes", "code");

        var output = Run(0, "build", "@Source", "@Out", "--package", "Game", "--version", "1.0", "--key", "@keys/private.pem");

        // Each folder below the source becomes one bundle, with a numbered progress line: Art is 1
        // of 2 and Code 2 of 2.
        Assert.Matches(@"^\[1/2\] Art .*\n\[2/2\] Code .*\nBuilt Game 1.0", output);
        Assert.Equal("1.0", File.ReadAllText(_folder["Out/version.txt"]));
        // An independent program does the check, so a fault shared by the tool's own signing and
        // verifying code would still show.
        using var openssl = new ChildProcess("openssl", Arguments(
            "dgst", "-sha256", "-verify", "@public.pem", "-signature", "@Out/manifest-1.0.sig", "@Out/manifest-1.0.json"));
        Assert.Equal((0, "Verified OK"), (openssl.WaitForExit(), openssl.Output));
        // Elsewhere than on Windows, only the owner may read and write the private key.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder["keys/private.pem"]));
    }

    /// <summary>
    /// Refused work exits with 1, a command line that lacks an option with 2. The source folder has
    /// the clash of the two coins in every row, so a bad key, version or output folder must be
    /// reported ahead of it.
    /// </summary>
    [Theory]
    [InlineData(1, "already exists", "keygen @private.pem")]
    [InlineData(1, "'A/coin.png' and 'B/coin.txt' share", "build @Source @Out --package P --version 1 --key @private.pem")]
    [InlineData(1, "not a private ECDSA", "build @Source @Out --package P --version 1 --key @public.pem")]
    [InlineData(1, "version is not valid", "build @Source @Out --package P --version ../1 --key @private.pem")]
    [InlineData(1, "outside the source folder", "build @Source @Source/Out --package P --version 1 --key @private.pem")]
    [InlineData(1, "does not exist", "serve @Nowhere")]
    [InlineData(2, "--key", "build @Source @Out --package P --version 1")]
    public void Mistake_gives_one_clear_line(int exitCode, string error, string commandLine)
    {
        var key = SigningKey.Create();
        _folder.Write("private.pem", key.PrivatePem);
        _folder.Write("public.pem", key.PublicPem);
        _folder.Write("Source/A/coin.png", "");
        _folder.Write("Source/B/coin.txt", "");

        // Single fails on a second line of output, so a stack trace or a usage text would not
        // pass.
        Assert.Contains(error, Assert.Single(Run(exitCode, commandLine.Split(' ')).Split('\n')));
        // No mistake may touch the key, above all the keygen that was pointed at it.
        Assert.Equal(key.PrivatePem, File.ReadAllText(_folder["private.pem"]));
    }

    [Fact]
    public void Build_keeps_a_published_version_and_its_key_unless_told_that_the_key_changes()
    {
        _folder.Write("old.pem", SigningKey.Create().PrivatePem);
        _folder.Write("new.pem", SigningKey.Create().PrivatePem);
        _folder.Write("Source/Art/coin.txt", "coin");
        // Only composes the words of a command; Run executes them.
        string[] Build(string version, string key, params string[] more) =>
            ["build", "@Source", "@Out", "--package", "Game", "--version", version, "--key", key, .. more];
        Run(0, Build("1", "@old.pem"));
        var published = Directory.GetFiles(_folder["Out"]).Order(StringComparer.Ordinal).ToArray();
        // An old write time gives away any later rewrite, even one with identical bytes.
        var past = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        var bytes = published.Select(File.ReadAllBytes).ToArray();
        foreach (var file in published)
            File.SetLastWriteTimeUtc(file, past);

        // Building the same content under the same version succeeds and leaves names, bytes and
        // write times alone.
        Assert.EndsWith("Built Game 1: 1 assets in 1 bundles.", Run(0, Build("1", "@old.pem")));
        Assert.Equal(published, Directory.GetFiles(_folder["Out"]).Order(StringComparer.Ordinal));
        Assert.Equal(bytes, published.Select(File.ReadAllBytes));
        Assert.All(published, file => Assert.Equal(past, File.GetLastWriteTimeUtc(file)));

        _folder.Write("Source/Art/coin.txt", "a new coin");
        Assert.Equal(
            "vorlan-content: The output folder already holds version 1 with other content: publish it as a new version.",
            Run(1, Build("1", "@old.pem")));
        // A new version signed with another key is refused before anything is written, as the
        // unchanged file list shows.
        Assert.Contains("--new-key", Assert.Single(Run(1, Build("2", "@new.pem")).Split('\n')));
        Assert.Equal(published, Directory.GetFiles(_folder["Out"]).Order(StringComparer.Ordinal));

        Run(0, Build("2", "@new.pem", "--new-key"));
        Assert.Equal("2", File.ReadAllText(_folder["Out/version.txt"]));
        Assert.Matches(@"--new-key\s+The key is meant to change", Run(0, "build", "--help"));
    }

    [Fact]
    public async Task Server_answers_heads_and_ranges_from_its_folder_alone_until_it_is_stopped()
    {
        _folder.Write("Site/Game/manifest-1.sig", "0123456789");
        _folder.Write("private.pem", "secret");
        // Port 0 lets the system pick a free port. The address is then read from the last word of
        // the "Serving" line.
        using var server = new ChildProcess(Repository.ContentTool, Arguments("serve", "@Site", "--port", "0"));
        using var client = new HttpClient { BaseAddress = new(server.WaitForLine("Serving").Split(' ')[^1]) };

        using var head = await client.SendAsync(new(HttpMethod.Head, "Game/manifest-1.sig"));
        // An open range from offset 7 of the ten bytes yields the last three, "789".
        using var part = await client.SendAsync(
            new(HttpMethod.Get, "Game/manifest-1.sig") { Headers = { Range = new(7, null) } });
        // The slashes are encoded because the client would resolve a plain "../" itself before
        // sending. Decoded, the path climbs from Site/Game to the test's folder, where private.pem
        // does exist, so the 404 means a refusal.
        using var outside = await client.GetAsync("Game/..%2F..%2Fprivate.pem");

        Assert.Equal(10, head.Content.Headers.ContentLength);
        Assert.Equal((HttpStatusCode.PartialContent, "789"), (part.StatusCode, await part.Content.ReadAsStringAsync()));
        Assert.Equal(HttpStatusCode.NotFound, outside.StatusCode);
        // A second server on the port that the first still holds must give up with one line.
        Assert.Contains("in use", Assert.Single(Run(1, "serve", "@Site", "--port", $"{client.BaseAddress.Port}").Split('\n')));
        server.Terminate();
        Assert.Equal(0, server.WaitForExit());
    }

    /// <summary>"@name" stands for a path in the test's folder.</summary>
    private IEnumerable<string> Arguments(params string[] words) =>
        words.Select(word => word is ['@', .. var name] ? _folder[name] : word);

    /// <summary>
    /// Runs the tool to its end and returns what it printed; on an unexpected exit code that output
    /// becomes the failure message.
    /// </summary>
    private string Run(int exitCode, params string[] words)
    {
        using var tool = new ChildProcess(Repository.ContentTool, Arguments(words));
        Assert.True(tool.WaitForExit() == exitCode, tool.Output);
        return tool.Output;
    }
}
