namespace Vorlan.Tests;

/// <summary>A game whose package holds the clips "a", "b" and "c" of two seconds, "short" of a tenth, and a text.</summary>
public abstract class AudioTestBase : IDisposable
{
    private TestGame? _game;

    protected static AudioModule Audio => ModuleLocator.Audio;

    protected static int Handles => AssetPackages.Default.HandleCount;

    protected TestGame Game => _game ?? throw new InvalidOperationException("Start the game first.");

    protected RecordedAudio Speakers { get; } = new();

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string? ClipOf(AudioAgent? channel) =>
        channel is { IsPlaying: true } ? channel.AudioResource()?.Clip?.Name : null;

    protected static AudioAgent Play(AudioType type, string path, bool async = false, bool pooled = false, float volume = 1)
    {
        var channel = Audio.Play(type, path, bLoop: false, volume, async, pooled);
        Assert.NotNull(channel);
        return channel;
    }

    protected void Start(int channels = 1, bool recorded = true, Action<TempFolder>? files = null) =>
        _game = TestGame.StartWithAssets(
            [
                ("Sounds/a.wav", Tone.Wav(2)), ("Sounds/b.wav", Tone.Wav(2)), ("Sounds/c.wav", Tone.Wav(2)),
                ("Sounds/short.wav", Tone.Wav(0.1f)), ("Texts/text.txt", "No sound"),
            ],
            scene => scene.WithAudio(channels), files, options => recorded ? options with { Audio = Speakers } : options);

    /// <summary>How loud the next moment is, where one clip at full volume is 1.</summary>
    protected float Heard()
    {
        Game.Step(0.02f);
        return Speakers.Level / Tone.Level;
    }

    protected void FinishFade() => Game.Step(0.06f, frames: 5);
}
