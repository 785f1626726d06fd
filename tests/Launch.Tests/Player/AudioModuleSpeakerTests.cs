/*
 * Plays a scripted sound check in the test player while SDL's disk driver writes the mixed sound
 * to a raw file, then measures that file instead of listening. WriteSoundCheck builds the sounds,
 * the mixer settings and the scene. The player then reports for each state where in the recording
 * it was heard, and the test measures a tenth of a second from there for pitch and loudness. The
 * states in Expected must match the player's lines in name and order.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using VorlanEngine;

namespace Vorlan.Tests;

public sealed class AudioModuleSpeakerTests
{
    private const int Low = 440, High = 880;

    /// <summary>What the test player's sound check goes through; a pitch of 0 is silence.</summary>
    private static readonly (string State, int Hertz, double Decibels)[] Expected =
    [
        ("full", Low, 0), ("half category", Low, -6.02), ("music off", 0, 0),
        ("half master", Low, -6.02), ("master off", 0, 0), ("master on", Low, 0),
        ("fade 1", Low, -2.5), ("fade 2", Low, -6.02), ("fade 3", Low, -12.04), ("taken over", High, 0),
        ("sound", Low, 0), ("sound off", 0, 0),
    ];

    [Fact]
    public void Volumes_switches_and_the_fade_of_a_channel_taken_over_reach_the_sound_device()
    {
        using var app = new TestApp();
        using var screen = new VirtualScreen();
        var recording = app.Folder.Write("mix.raw", "");
        WriteSoundCheck(app.Folder, recording);

        using var player = screen.Start(
            Repository.TestPlayer, app.Arguments, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        // The last word of each line is a byte offset into the recording. ToArray makes the waits
        // happen here, before the wait for the exit.
        var offsets = Expected.Select(row => int.Parse(player.WaitForLine($"heard {row.State}:").Split(' ')[^1])).ToArray();

        Assert.Equal(0, player.WaitForExit());
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray();
        Assert.All(Expected.Zip(offsets), heard =>
        {
            var ((_, hertz, decibels), offset) = heard;
            // The offset counts bytes and a sample has four, and keeping even indexes leaves one
            // channel of the interleaved pair.
            var tenth = samples.Skip(offset / sizeof(float)).Where((_, i) => i % 2 == 0).Take(SoundMix.SampleRate / 10).ToArray();
            var peak = tenth.Max(Math.Abs);
            // A tone crosses zero upwards once a period, so 440 Hz gives about 44 in a tenth of a
            // second. One crossing more or less is 10 Hz, which is the tolerance below.
            var rises = tenth.Zip(tenth.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);

            Assert.Equal(hertz, rises * 10.0, 10.0);
            // Silence has to be exact, as a peak of 0 has no finite decibels. Half the level gives
            // 20 * log10(0.5) = -6.02.
            if (hertz == 0)
                Assert.Equal(0, peak);
            else
                Assert.Equal(decibels, 20 * Math.Log10(peak / Tone.Level), 0.2);
        });
    }

    private static void WriteSoundCheck(TempFolder folder, string recording)
    {
        using var publisher = new TestPublisher();
        publisher.BuildIn(
            folder["App"], TestPublisher.DefaultPackage, "1",
            ("Sounds/low.wav", Tone.Wav(1, Low)), ("Sounds/high.wav", Tone.Wav(1, High)));
        // With one channel to a category, a second sound can only play by taking over the first
        // one's.
        var scene = new TestScene().With<ResourceModule>().WithAudio(channelsPerCategory: 1)
            .WithObject(JsonSerializer.Serialize(new { components = new[] { new { type = "SoundCheck", recording } } }));
        // Replaces the app.json that TestApp wrote, so that the application knows the key of this
        // publisher.
        folder.Write("App/app.json", TestEngine.AppJson(publisher.Key.PublicPem, "Main"));
        folder.Write("App/Scenes/Main.json", scene.ToJson());
        folder.Write("App/Resources/Mixer.json", File.ReadAllText(Repository.PathOf("sample/App/Resources/Mixer.json")));
    }
}
