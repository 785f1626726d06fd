/*
 * Follows single audio channels through taking over, loading, pausing and stopping, on a game
 * whose categories have as many channels as Start is told. Play returns the channel that took the
 * request, so the tests compare channels to see which was chosen, then step the game and ask
 * ClipOf what is really playing. Handles counts the assets still held, which shows whether a
 * replaced or abandoned clip was released. The tests with one channel force a second request to
 * wait on the first.
 */
namespace Vorlan.Tests;

public sealed class AudioChannelTests : AudioTestBase
{
    public static TheoryData<string> Stops => ["at once", "with a fade", "category off"];

    /// <summary>
    /// The first channel has run out and is reused, which leaves the second as the longest running.
    /// Its fade lasts 0.2 game seconds: at half speed a step of 0.2 is 0.1, half the fade, so the
    /// 0.8 of the new request has sunk to 0.4 while "a" still plays. "c" replaces the waiting "b",
    /// and two handles at the end mean that "b" and "short" hold none.
    /// </summary>
    [Fact]
    public void Longest_running_channel_is_taken_over_and_fades_in_game_time_before_the_latest_request_plays()
    {
        Start(channels: 2);
        var first = Play(AudioType.UISound, "short");
        Game.Step(0.05f);
        var second = Play(AudioType.UISound, "a");
        Game.Step(0.1f, frames: 2);
        Assert.Same(first, Play(AudioType.UISound, "a"));
        Game.Step();

        Assert.Same(second, Play(AudioType.UISound, "b", volume: 0.8f));
        Assert.Same(second, Play(AudioType.UISound, "c", volume: 0.8f));
        ModuleLocator.Base.GameSpeed = 0.5f;
        Game.Step(0.2f);
        Assert.Equal("a", ClipOf(second));
        Assert.Equal(0.4f, second.AudioResource()?.Volume ?? 0, 0.001f);

        Game.Step(0.22f, frames: 2);
        Assert.Equal(("a", "c"), (ClipOf(first), ClipOf(second)));
        Assert.Equal(0.8f, second.AudioResource()?.Volume);
        Assert.Equal(2, Handles);
    }

    [Fact]
    public void Request_made_during_a_load_plays_in_its_place()
    {
        Start();
        var channel = Play(AudioType.UISound, "a", async: true);
        Play(AudioType.UISound, "b", async: true);

        Game.StepUntil(() => channel.IsPlaying);

        // One handle means that the one for "a" was given back although its load had begun.
        Assert.Equal(("b", 1), (ClipOf(channel), Handles));
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Stopped_channel_drops_its_waiting_request(string how)
    {
        Start();
        var channel = Play(AudioType.UISound, "a");
        Play(AudioType.UISound, "b");
        Game.Step(0.1f);

        Stop(how);
        FinishFade();

        Assert.Equal(0, Heard());
        // The new clip must start at once and at full volume, so neither the fade nor the
        // switching off may leave the channel quiet.
        Play(AudioType.UISound, "c");
        Assert.Equal("c", ClipOf(channel));
        Assert.Equal(1, Heard(), 0.01f);
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Stopped_channel_does_not_start_the_clip_that_it_was_loading(string how)
    {
        Start();
        var channel = Play(AudioType.UISound, "a", async: true);

        Stop(how);
        // The test loads the same clip to its end and gives its own handle back, so the channel's
        // load has had its chance to finish and a handle still counted would be the channel's.
        Game.Finish(ModuleLocator.Resource.LoadAssetAsyncHandle<SoundClip>("a")).Dispose();
        FinishFade();

        Assert.Equal((0f, 0), (Heard(), Handles));
        Play(AudioType.UISound, "b", async: true);
        Game.StepUntil(() => channel.IsPlaying);
        Assert.Equal("b", ClipOf(channel));
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Paused_channel_stays_busy_and_plays_on()
    {
        Start(channels: 2);
        var channel = Play(AudioType.UISound, "short");

        channel.Pause();
        // Four times the clip's tenth of a second passes, so a channel whose time ran on while
        // paused would be free by now.
        Game.Step(0.2f, frames: 2);
        Assert.NotSame(channel, Play(AudioType.UISound, "a"));
        channel.UnPause();

        Assert.Equal(("short", 0.1f), (ClipOf(channel), channel.Length));
        Game.Step(0.2f, frames: 2);
        Assert.True(channel.IsFree);
    }

    [Theory]
    [InlineData("missing", false)]
    [InlineData("missing", true)]
    [InlineData("text", false)]
    public void Location_without_a_clip_leaves_the_channel_free_and_is_not_pooled(string location, bool async)
    {
        Start();
        var channel = Play(AudioType.Voice, location, async, pooled: true);

        // Play has returned a channel even for a location that yields no clip, and the channel
        // becomes free again once the load has failed.
        Game.StepUntil(() => channel.IsFree);
        Audio.PutInAudioPool([location]);

        Assert.Equal("a", ClipOf(Play(AudioType.Voice, "a")));
        Assert.Equal(1, Handles);
    }

    [Fact]
    public void Category_without_channels_says_so_until_slots_are_added()
    {
        Start(channels: 0);
        var mixer = BuiltinResources.Load<Mixer>("Mixer");
        Assert.NotNull(mixer);
        var category = new AudioCategory(0, mixer, new() { AudioType = AudioType.Voice });

        Assert.Null(category.Play("a", false, 1, false));
        Assert.Contains("Here is no channel to play audio a", Assert.Single(Game.Failures));

        category.AddAudio(2);
        category.Play("a", false, 1, false);
        category.Play("b", false, 1, false);
        Assert.Equal(["a", "b"], category.AudioAgents.Select(ClipOf));
    }

    [Fact]
    public void Channel_goes_through_its_own_group_or_its_categorys_or_the_master()
    {
        Start(channels: 2, files: folder => folder.Write("App/Resources/Mixer.json", """
            { "type": "Mixer", "groups": [ { "name": "Master", "groups": [
              { "name": "Music", "groups": [ { "name": "Music - 1" } ] } ] } ] }
            """));

        // The second Music channel has a group named after its index. The first finds no "Music -
        // 0" and uses its category's group, and Voice has no group at all, so it ends at Master.
        AudioAgent[] channels = [Play(AudioType.Music, "a"), Play(AudioType.Music, "b"), Play(AudioType.Voice, "c")];

        Assert.Equal(["Music", "Music - 1", "Master"], channels.Select(channel => channel.AudioResource()?.Group?.Name));
        Assert.EndsWith(
            "/AudioModule Instances/Audio Category - Music/Audio Agent Helper - Music - 1",
            channels[1].AudioResource()?.SceneObject.Path);
    }

    private static void Stop(string how)
    {
        // The tuple assigns from left to right, off and then on, so the sounds stop but the
        // category accepts the next request.
        if (how == "category off")
            (Audio.UISoundEnable, Audio.UISoundEnable) = (false, true);
        else
            Audio.Stop(AudioType.UISound, fadeout: how == "with a fade");
    }
}
