/*
 * Checks what is heard from sound sources by mixing into a recorder instead of a device. The
 * constructor writes a mixer and two sound files and starts the engine with the recorder as its
 * audio. Stepping the engine produces samples, which the tests read as interleaved left and right
 * pairs or as one level. A change to a source, a mixer group or the listener therefore shows only
 * after a further step.
 */
namespace Vorlan.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// UISound has no parameter, so its level comes from the file alone. Groups without decibels
    /// start at full level.
    /// </summary>
    private const string MixerJson = """
        { "type": "Mixer", "groups": [ { "name": "Master", "parameter": "MasterVolume", "groups": [
            { "name": "UISound", "decibels": -20 }, { "name": "Sound", "parameter": "SoundVolume" } ] } ] }
        """;

    private readonly RecordedAudio _heard = new();
    private readonly TestEngine _engine;

    public SoundTests() => _engine = TestEngine.Start(
        files =>
        {
            files.Write("App/Resources/Mixer.json", MixerJson);
            files.Write("App/Resources/mono.wav", Tone.Wav(0.5f));
            files.Write("App/Resources/stereo.ogg", File.ReadAllBytes(Repository.PathOf("tests/Platform.Tests/Audio/tone.ogg")));
        },
        options => options with { Audio = _heard });

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("mono", 0.5f)]
    [InlineData("stereo", 0.25f)]
    public void File_is_heard_at_its_pitch_and_level_on_each_side_for_its_length(string name, float rightLevel)
    {
        var source = Play(BuiltinResources.Load<SoundClip>(name));

        _engine.Step(1);

        var left = _heard.Latest.Chunk(2).Select(pair => pair[0]).ToArray();
        var right = _heard.Latest.Chunk(2).Select(pair => pair[1]);
        Assert.Equal(0.5f, source.Clip?.Length);
        // Upward crossings of 0.1 count the waves: 220 in half a second is a tone of 440 hertz.
        // One more or less is allowed for the ends.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0.1f && pair.Second >= 0.1f), 219, 221);
        Assert.Equal(0.5f, left.Max(), 0.04f);
        Assert.Equal(rightLevel, right.Max(), 0.04f);
        // The step lasts a second and the clip half of that, so silence must have followed.
        Assert.Equal(0, _heard.Level);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("bad.wav", "RIFF\0\0\0\0WAVE")]
    [InlineData("bad.wav", "")]
    [InlineData("bad.ogg", "OggS and then nonsense")]
    public void Damaged_file_is_reported_by_name(string name, string content)
    {
        var file = new AssetFile("bad", name, System.Text.Encoding.ASCII.GetBytes(content), BuiltinResources.Source);

        Assert.StartsWith(name, Assert.Throws<DataException>(() => AssetFormats.Read(file, typeof(SoundClip))).Message);
    }

    /// <summary>
    /// A change of -6.02 decibels is a factor of 10^(-6.02/20), about 0.5, so each step here halves
    /// the gain: 1, 1/2, 1/4, 1/8, 1/16.
    /// </summary>
    [Fact]
    public void Source_groups_and_listener_volumes_multiply_and_minus_eighty_decibels_is_silence()
    {
        var mixer = Assert.IsType<Mixer>(BuiltinResources.Load<Mixer>("Mixer"));
        var source = Play(Tone.Clip(5));
        source.Group = mixer.FindGroup("Master/Sound");

        AssertGain(1);
        source.Volume = 0.5f;
        AssertGain(1 / 2f);
        Assert.True(mixer.SetDecibels("SoundVolume", -6.02f));
        AssertGain(1 / 4f);
        mixer.SetDecibels("MasterVolume", -6.02f);
        AssertGain(1 / 8f);
        SoundListener.Volume = 0.5f;
        AssertGain(1 / 16f);
        mixer.SetDecibels("SoundVolume", float.NegativeInfinity);
        _engine.Step(0.1f);

        Assert.Equal(0, _heard.Level);
        // A silent source keeps running, so it can be heard again when the volume returns.
        Assert.True(source.IsPlaying);
        // Minus infinity is stored as the floor of -80.
        Assert.Equal((true, -80), (mixer.TryGetDecibels("SoundVolume", out var decibels), decibels));
        Assert.Equal(-20, mixer.FindGroup("Master/UISound")?.Decibels);
        Assert.False(mixer.SetDecibels("Unknown", 0));
        Assert.Null(mixer.FindGroup("Master/Sound/Sound - 0"));
    }

    /// <summary>
    /// With distances 2 and 10, the logarithmic gain is 2 / distance, held within those bounds: 2/8
    /// = 0.25, and 2/10 = 0.2 from 10 on. The linear one is (10 - distance) / 8, so 6 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.Logarithmic, 1, 1)]
    [InlineData(Rolloff.Logarithmic, 8, 0.25f)]
    [InlineData(Rolloff.Logarithmic, 100, 0.2f)]
    [InlineData(Rolloff.Linear, 6, 0.5f)]
    [InlineData(Rolloff.Linear, 100, 0)]
    public void Sound_fades_with_distance_once_there_is_a_listener(Rolloff rolloff, float distance, float gain)
    {
        var source = Play(Tone.Clip(5));
        (source.Rolloff, source.MinDistance, source.MaxDistance) = (rolloff, 2, 10);
        source.Transform.LocalPosition = new(0, distance, 0);
        // Without a listener there is nothing to measure from, and the distance has no effect.
        AssertGain(1);

        new SceneObject().Add<SoundListener>();

        AssertGain(gain);
    }

    [Fact]
    public void Looping_pausing_and_stopping_leave_no_click()
    {
        // Ten whole waves fit the clip, so its end meets its beginning smoothly and a jump can
        // come only from playback.
        var source = Play(Tone.Clip(0.1f, hertz: 100));
        source.Loop = true;
        var left = new List<float>();

        foreach (var (change, isHeard) in new (Action, bool)[]
            { (() => { }, true), (source.Pause, false), (source.Resume, true), (source.Play, true), (source.Stop, false) })
        {
            change();
            // This is 25 and a quarter waves, so the first change comes at a crest, where a hard
            // cut would jump the furthest.
            _engine.Step(0.2525f);
            left.AddRange(_heard.Latest.Chunk(2).Select(pair => pair[0]));
            Assert.Equal(isHeard, _heard.Level > 0);
        }

        // The steps were joined into one list, so jumps between one step and the next count as
        // well.
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.02f);
    }

    [Fact]
    public void Sound_ends_with_its_object_or_its_clip_and_rests_while_the_application_is_paused()
    {
        var sources = Enumerable.Range(0, 3).Select(_ => Play(Tone.Clip(1))).ToArray();
        _engine.Step(0.1f);
        Assert.Equal(1, _heard.Level);

        _engine.Engine.ReportSuspended(true);
        // Five seconds would outlast the clips of one second if they ran on during the pause.
        _engine.Step(5);
        Assert.Equal(0, _heard.Level);
        _engine.Engine.ReportSuspended(false);
        sources[0].SceneObject.DestroyNow();
        sources[1].Clip?.DestroyNow();

        // A gain of 1 is the level of a single tone: just the third source is left.
        AssertGain(1);
        Assert.Equal([false, false, true], sources.Select(source => source.IsPlaying));
    }

    private static SoundSource Play(SoundClip? clip)
    {
        var source = new SceneObject().Add<SoundSource>();
        source.Clip = clip;
        source.Play();
        return source;
    }

    /// <summary>
    /// The gain is relative to one undamped tone. The step comes first because the level is that of
    /// samples already mixed.
    /// </summary>
    private void AssertGain(float expected)
    {
        _engine.Step(0.1f);
        Assert.Equal(expected, _heard.Level / Tone.Level, 0.005f);
    }
}
