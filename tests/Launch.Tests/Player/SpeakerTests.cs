/*
 * Listens to the plain player through a file that SDL's disk driver records, and checks one
 * half-second tone for length, evenness and volume. A second test takes the sound device away and
 * expects a single warning and a normal exit. The constructor writes the tone into the application
 * folder, so it is there before either test starts a player.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Tests;

public sealed class SpeakerTests : IDisposable
{
    private const string HalfVolumeTone = """
        { "components": [ { "type": "SoundSource", "clip": "@tone", "volume": 0.5, "playsWhenEnabled": true } ] }
        """;

    private readonly TestApp _app = new(HalfVolumeTone);
    private readonly VirtualScreen _screen = new();

    public SpeakerTests() => _app.Folder.Write("App/Resources/tone.wav", Tone.Wav(seconds: 0.5f, hertz: 440));

    public void Dispose()
    {
        _screen.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void Tone_reaches_the_sound_device_whole_at_its_volume_and_without_a_gap()
    {
        var recording = _app.Folder.Write("mix.raw", "");
        using var player = _screen.Start(
            Repository.Player, _app.Arguments, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        var left = Array.Empty<float>();
        // The recording is read again and again while the player still writes it, until enough has
        // followed the first sound to hold the whole tone and the silence after it.
        var hasEnded = SpinWait.SpinUntil(() => (left = LeftFromFirstSound(recording)).Length > 48000, ChildProcess.Patience);
        player.Terminate();

        Assert.True(hasEnded, player.Output);
        // Counting climbs past 0.1 rather than zero keeps silence out. Half a second at 440 Hz has
        // 220 of them.
        var rises = Enumerable.Range(1, left.Length - 1).Where(i => left[i - 1] < 0.1f && left[i] >= 0.1f).ToArray();
        var periods = rises.Zip(rises.Skip(1), (earlier, later) => later - earlier).ToArray();
        Assert.Equal(220, rises.Length);
        // A gap inside the tone would stretch one period, whereas rounding to whole samples moves
        // them only slightly.
        Assert.InRange(periods.Max() - periods.Min(), 0, 2);
        Assert.Equal(-6.02, 20 * Math.Log10(left.Max() / Tone.Level), 0.2);
        Assert.Equal(0, player.WaitForExit());
    }

    [Fact]
    public void Without_a_sound_device_the_game_warns_once_and_carries_on()
    {
        using var player = _screen.Start(Repository.Player, [.. _app.Arguments, "--quit-after", "1"], ("SDL_AUDIO_DRIVER", "none"));

        Assert.Equal(0, player.WaitForExit());
        Assert.Single(player.Lines, line => line.Contains("No sound device could be opened"));
        Assert.DoesNotContain("Exception", player.Output);
    }

    /// <summary>
    /// Even indexes are the left channel. The cast drops a last sample that is not yet complete in
    /// the file.
    /// </summary>
    private static float[] LeftFromFirstSound(string recording) =>
    [
        .. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray()
            .Where((_, index) => index % 2 == 0).SkipWhile(sample => sample == 0),
    ];
}
