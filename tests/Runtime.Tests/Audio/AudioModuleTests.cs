/*
 * Checks the rules of the audio module as a whole: when a category refuses a clip, how volumes and
 * switches act on what is heard, what the clip pool holds, and what a restart clears. Heard steps
 * the game by a moment and gives the loudness relative to one clip at full volume, so settings are
 * judged by their effect as well as by their stored value. Handles must fall back to 0 once the
 * pool is emptied or the module restarted.
 */
namespace Vorlan.Tests;

public sealed class AudioModuleTests : AudioTestBase
{
    [Theory]
    [InlineData(AudioType.Sound, "b", true)]
    [InlineData(AudioType.Voice, "b", true)]
    [InlineData(AudioType.UISound, "a", false)]
    [InlineData(AudioType.Music, "a", true)]
    [InlineData(AudioType.Music, "b", false)]
    public void Playing_category_refuses_by_its_own_rule(AudioType type, string next, bool refused)
    {
        // Two channels, so that a refusal comes from the category's rule and not from a lack of
        // room.
        Start(channels: 2);
        Play(type, "a");

        Assert.Equal(refused, Audio.Play(type, next) is null);

        Audio.StopAll(fadeout: false);
        Assert.Null(Audio.CurrentMusicPath);
        Assert.NotNull(Audio.Play(type, next));
    }

    [Theory]
    [InlineData(AudioType.Sound, 0.5f, 0.5f, 0.5f)]
    [InlineData(AudioType.UISound, 0.25f, 0.25f, 0.25f)]
    [InlineData(AudioType.Music, 0.1f, 0.1f, 0.1f)]
    [InlineData(AudioType.Voice, 0, 0.0001f, 0)]
    [InlineData(AudioType.Sound, 2, 1, 1)]
    public void Category_volume_is_clamped_and_heard(AudioType type, float volume, float stored, float heard)
    {
        Start();
        // The property is found by name. Should there be none, GetValue yields null and the
        // comparison with the stored value fails, so a renamed property cannot pass unnoticed.
        var property = typeof(AudioModule).GetProperty($"{type}Volume");
        Play(type, "a");

        property?.SetValue(Audio, volume);

        // The stored value stays between 0.0001 and 1: a 0 is kept as 0.0001, which is still heard
        // as 0 within the tolerance, and a 2 becomes 1.
        Assert.Equal(stored, property?.GetValue(Audio));
        Assert.Equal(heard, Heard(), 0.01f);
    }

    [Fact]
    public void Music_that_is_off_runs_unheard_while_other_categories_refuse()
    {
        Start();
        (Audio.MusicVolume, Audio.MusicEnable, Audio.SoundEnable, Audio.VoiceEnable) = (0.5f, false, false, false);
        // Set after the category was switched off, since a new volume must not switch it on again.
        Audio.SoundVolume = 0.5f;

        Play(AudioType.Music, "a");

        Assert.Null(Audio.Play(AudioType.Sound, "b") ?? Audio.Play(AudioType.Voice, "b"));
        Assert.Equal((false, false, "a", 0f), (Audio.MusicEnable, Audio.SoundEnable, Audio.CurrentMusicPath, Heard()));
        Audio.MusicEnable = true;
        Assert.True(Audio.MusicEnable);
        // The music is heard without another Play, because it was running all along.
        Assert.Equal(0.5f, Heard(), 0.01f);
    }

    [Fact]
    public void Master_switch_silences_and_refuses_and_gives_the_volume_back()
    {
        Start();
        Play(AudioType.Music, "a");
        (Audio.Volume, Audio.Enable) = (0.5f, false);

        Assert.Equal(0, Heard());
        Assert.Null(Audio.Play(AudioType.UISound, "b"));

        Audio.Enable = true;
        Assert.Equal(0.5f, Heard(), 0.01f);
    }

    [Fact]
    public void Pooled_clip_is_loaded_once_starts_at_once_and_stays_until_removed()
    {
        Start();
        Audio.PutInAudioPool(["a", "b", "a"]);

        Assert.Equal("a", ClipOf(Play(AudioType.Sound, "a", async: true, pooled: true)));
        // Sound refuses a clip while another plays, so "a" has to stop before "c" can start.
        Audio.StopAll(fadeout: false);
        Play(AudioType.Sound, "c", pooled: true);
        // One handle each for "a", "b" and "c": naming "a" twice and then playing it loaded
        // nothing more.
        Assert.Equal(3, Handles);

        Audio.RemoveClipFromPool(["a", "unknown"]);
        Assert.Equal(2, Handles);
        Audio.CleanSoundPool();
        // "c" has not been stopped, yet its handle goes too, as a pooled clip's handle belongs to
        // the pool and not to the channel.
        Assert.Equal(0, Handles);
    }

    /// <summary>
    /// Both loads begin before the pool holds the clip, so two handles arrive for one place and the
    /// spare one must be given back as well.
    /// </summary>
    [Fact]
    public void Two_channels_that_pool_one_clip_at_once_leave_no_handle_behind()
    {
        Start();
        AudioAgent[] channels = [Play(AudioType.Sound, "a", true, true), Play(AudioType.Voice, "a", true, true)];
        Game.StepUntil(() => channels.All(channel => channel.IsPlaying));

        Audio.Restart();

        Assert.Equal(0, Handles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_leaves_nothing_behind_and_sounds_play_again(bool wholeFramework)
    {
        Start();
        (Audio.Volume, Audio.MusicVolume) = (0.5f, 0.5f);
        for (var round = 0; round < 2; round++)
        {
            Play(AudioType.Music, "a", pooled: true);
            // Half of a half. The volumes are set once before the loop, so the second round shows
            // that they outlive the restart, while the voice switch goes back to on.
            Assert.Equal(0.25f, Heard(), 0.01f);
            Play(AudioType.UISound, "b");
            Play(AudioType.UISound, "c");
            // By now a pooled clip plays, one request waits behind a fade and one clip is loading,
            // so the restart meets all three at once.
            Play(AudioType.Sound, "c", async: true);
            Audio.VoiceEnable = false;

            if (wholeFramework)
                Game.Restart();
            else
                Audio.Restart();
            FinishFade();

            Assert.Equal((0f, 0, true), (Heard(), Handles, Audio.VoiceEnable));
            // One channel for each of the four categories. A higher count in either round would be
            // objects left from before the restart.
            Assert.Equal((4, 4), (Audio.InstanceRoot?.Children.Count, EngineObject.Live.OfType<SoundSource>().Count()));
        }

        Play(AudioType.Sound, "a", async: true);
        Game.Quit();
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Frame_with_music_playing_allocates_nothing()
    {
        Start(channels: 2, recorded: false);
        // The clip lasts a tenth of a second and loops, so the music is still playing after the
        // measured frames. Without the recorder, its own work stays out of the count.
        Audio.Play(AudioType.Music, "short", bLoop: true);

        Assert.Equal(0, Allocations.Of(() => Game.Step()));
        Assert.True(Audio.IsPlaying(AudioType.Music));
    }

    /// <summary>
    /// Just one failure is expected, so the start stops at the first fault. The last row has an
    /// incomplete configuration too, but the mixer without a Master group is reported in its place.
    /// An empty entry counts for a type other than UISound, which is then the first one missed.
    /// </summary>
    [Theory]
    [InlineData(false, null, "AudioGroupConfig[] is invalid.")]
    [InlineData(true, null, "No AudioGroupConfig has the type UISound.")]
    [InlineData(true, """{ "type": "Mixer" }""", "has no group 'Master'.")]
    public void Faulty_set_up_is_reported_at_the_start(bool hasSoundConfig, string? mixer, string error)
    {
        using var game = TestGame.Start(
            scene => scene.With<AudioModule>(hasSoundConfig ? new { audioGroupConfigs = new[] { new { } } } : null),
            folder => folder.Write("App/Resources/Mixer.json", mixer ?? TestScene.MixerJson));

        Assert.Contains(error, Assert.Single(game.Failures));
    }
}
