/*
 * Tests the gzip helper against the system's gzip program and the framework's own stream, and
 * checks that incomplete or damaged data gives null instead of partial content. Sample supplies
 * repeatable input, Compress wraps the helper, and Gzip runs the external program. One test starts
 * itself again in a child process, because the runtime switch it depends on is taken from the
 * host's configuration.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.IO.Pipelines;
using System.Text.Json.Nodes;
using CsCheck;

namespace Vorlan.Tests;

public class CompressionTests
{
    private const string StrictValidation = "System.IO.Compression.UseStrictValidation";

    private static readonly byte[] Header = Convert.FromHexString("1F8B08001986022000FF");

    /// <summary>
    /// The helper is static and one test sets it to null, so it is installed anew before each test.
    /// </summary>
    public CompressionTests() => Utility.Compression.SetCompressionHelper(new DefaultCompressionHelper());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(300_000)]
    public void The_systems_gzip_reads_what_we_write_and_we_read_what_it_writes(int length)
    {
        var data = Sample(length);

        var ours = Compress(data);

        // The header is compared byte for byte, so equal input gives equal output, whichever
        // overload wrote it.
        Assert.Equal(Header, ours[..10]);
        Assert.Equal(ours, Utility.Compression.Compress(new MemoryStream(data)));
        Assert.Equal(data, Gzip("-dc", ours));
        Assert.Equal(data, Utility.Compression.Decompress(Gzip("-9c", data)));
        Assert.Null(Utility.Compression.Decompress(ours, 0, ours.Length / 2));
    }

    [Fact]
    public void Whole_data_always_comes_back_and_data_cut_at_any_byte_never_does() =>
        Gen.Byte[0, 9].Array[0, 400].Sample(data =>
        {
            var packed = Compress(data);

            Assert.Equal(data, Utility.Compression.Decompress(new MemoryStream(packed)));
            // The loop stops short of the full length, and length 0 counts as cut too: an empty
            // source gives null, not an empty array.
            for (var length = 0; length < packed.Length; length++)
                Assert.Null(Utility.Compression.Decompress(packed, 0, length));
        }, threads: 1);

    [Fact]
    public void Data_cut_short_is_refused_also_in_a_host_that_does_not_validate_strictly()
    {
        // The framework's programs turn strict validation on; a game team's own tool or test project may not.
        if (AppContext.TryGetSwitch(StrictValidation, out var strict) && strict)
        {
            // The totals prove that the child found and ran this one test; an exit code alone
            // would not show that.
            Assert.Contains("Total: 1, Errors: 0, Failed: 0, Skipped: 0", RunInALaxHost(nameof(
                Data_cut_short_is_refused_also_in_a_host_that_does_not_validate_strictly)));
            return;
        }

        var packed = Compress(Sample(300));
        // Confirms that this host is lax: its own stream returns all content although the last
        // byte is missing. The nulls below therefore come from the helper and not from the
        // framework.
        using (var hosts = new GZipStream(new MemoryStream(packed[..^1]), CompressionMode.Decompress))
            Assert.Equal(Sample(300), ReadAll(hosts));

        for (var length = 0; length < packed.Length; length++)
        {
            Assert.Null(Utility.Compression.Decompress(packed, 0, length));
            Assert.Null(Utility.Compression.Decompress(new MemoryStream(packed, 0, length)));
        }
        // The last byte belongs to the length at the end of a gzip member, so this damages the
        // length while the content stays intact.
        packed[^1] ^= 1;
        Assert.Null(Utility.Compression.Decompress(packed));
    }

    [Fact]
    public void A_source_that_can_not_seek_is_read_like_any_other()
    {
        var packed = Compress(Sample(100));

        Assert.Equal(Sample(100), Utility.Compression.Decompress(OneWay(packed)));
        Assert.Null(Utility.Compression.Decompress(OneWay(packed[..^1])));
        Assert.Null(Utility.Compression.Decompress(OneWay([])));

        // A stream over a pipe cannot seek, so neither its length nor an earlier position is
        // available to the helper.
        static Stream OneWay(byte[] bytes) => PipeReader.Create(new MemoryStream(bytes)).AsStream();
    }

    [Fact]
    public void A_member_is_appended_without_touching_what_the_target_held()
    {
        using var target = new MemoryStream();
        Assert.True(Utility.Compression.Compress([1, 2], target));
        Assert.True(Utility.Compression.Compress([0, 0, 3, 4, 5, 0], 2, 3, target));

        // Two members one after the other decompress as a single content. Cutting the second
        // refuses everything, even though the first is complete.
        Assert.Equal([1, 2, 3, 4, 5], Utility.Compression.Decompress(target.ToArray()));
        Assert.Null(Utility.Compression.Decompress(target.ToArray()[..^1]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void A_target_that_can_not_move_receives_the_whole_member_and_the_compression_reports_false(int length)
    {
        // A threshold of 0 turns off the pipe's back-pressure. Nothing reads until compression is
        // over, so a writer that had to wait for a reader would wait forever.
        var pipe = new Pipe(new PipeOptions(pauseWriterThreshold: 0));

        // False does not mean that nothing was written: the check below decompresses the complete
        // member from the pipe.
        Assert.False(Utility.Compression.Compress(Sample(length), pipe.Writer.AsStream()));

        // Marks the end of the data; otherwise the reader would go on waiting for more.
        pipe.Writer.Complete();
        Assert.Equal(Sample(length), Utility.Compression.Decompress(pipe.Reader.AsStream()));
    }

    [Fact]
    public void Damaged_data_gives_null_and_bad_arguments_are_refused()
    {
        var damaged = Compress(Sample(100));
        // The sixth byte from the end lies in the CRC, which precedes the four bytes of the
        // length.
        damaged[^6] ^= 1;
        Assert.Null(Utility.Compression.Decompress(damaged));
        Assert.Null(Utility.Compression.Decompress("not gzip"u8.ToArray()));

        Raises.Framework("Offset or length is invalid.", () => Utility.Compression.Compress(new byte[5], 3, int.MaxValue));
        Raises.Framework("Decompressed stream is invalid.", () => Utility.Compression.Decompress(damaged, null!));
        Utility.Compression.SetCompressionHelper(null);
        Raises.Framework("Compressed helper is invalid.", () => Utility.Compression.Decompress(damaged));
        // The helper is still null here, so this message shows that the bytes are checked before
        // the helper.
        Raises.Framework("Bytes is invalid.", () => Utility.Compression.Compress((byte[])null!));
    }

    /// <summary>
    /// Copies the runtime configuration of this test assembly, turns strict validation off in the
    /// copy and runs the named test under it. The other settings are kept so that the child can
    /// load the same assembly. A nonzero exit fails the caller with the child's output as the
    /// message.
    /// </summary>
    private static string RunInALaxHost(string test)
    {
        using var folder = new TempFolder();
        var tests = typeof(CompressionTests).Assembly.Location;
        var config = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(tests, ".runtimeconfig.json")))!;
        config["runtimeOptions"]!["configProperties"]![StrictValidation] = false;
        var lax = folder.Write("lax.runtimeconfig.json", config.ToJsonString());

        using var child = new ChildProcess("dotnet",
            ["exec", "--runtimeconfig", lax, tests, "-noColor", "-method", $"{typeof(CompressionTests).FullName}.{test}"]);
        Assert.True(child.WaitForExit() == 0, child.Output);
        return child.Output;
    }

    private static byte[] ReadAll(Stream stream)
    {
        using var whole = new MemoryStream();
        stream.CopyTo(whole);
        return whole.ToArray();
    }

    /// <summary>
    /// Seeding with the length makes equal lengths give equal bytes, so a test can call this again
    /// for the expected value. Drawing from five letters keeps the data compressible.
    /// </summary>
    private static byte[] Sample(int length) => new Random(length).GetItems("coins"u8, length);

    private static byte[] Compress(byte[] data) => Assert.IsType<byte[]>(Utility.Compression.Compress(data));

    private static byte[] Gzip(string options, byte[] input)
    {
        using var folder = new TempFolder();
        using var gzip = new Process { StartInfo = new("gzip", [options, folder.Write("data", input)]) };
        gzip.StartInfo.RedirectStandardOutput = true;
        gzip.Start();
        using var output = new MemoryStream();
        // The output is drained before waiting for the exit; a full pipe would otherwise block
        // gzip and the wait would not end.
        gzip.StandardOutput.BaseStream.CopyTo(output);
        gzip.WaitForExit();
        Assert.Equal(0, gzip.ExitCode);
        return output.ToArray();
    }
}
