namespace Vorlan.Tests;

/// <summary>
/// Takes the audio module through its controls while SDL's disk driver records, and reports where in the recording each
/// state is heard. The recording sets the pace and game time is stepped by hand, so a slow machine hears the same.
/// </summary>
public sealed class SoundCheck : Component
{
    private const int FifthOfASecond = SoundMix.SampleRate / 5 * SoundMix.Channels * sizeof(float);

    [SceneData] private string _recording = "";

    private long Recorded => new FileInfo(_recording).Length;

    protected override void OnStart() => Run().Forget();

    private async Task Run()
    {
        await Frames.Next();
        await ModuleLocator.Resource.InitPackage();
        ModuleLocator.Base.PauseGame();
        var audio = ModuleLocator.Audio;

        await Hear("full", () => audio.Play(AudioType.Music, "low", bLoop: true));
        await Hear("half category", () => audio.MusicVolume = 0.5f);
        await Hear("music off", () => audio.MusicEnable = false);
        await Hear("half master", () => (audio.MusicVolume, audio.Volume) = (1, 0.5f));
        await Hear("master off", () => (audio.Volume, audio.Enable) = (1, false));
        await Hear("master on", () => audio.Enable = true);

        audio.Play(AudioType.Music, "high", bLoop: true);
        for (var quarter = 1; quarter <= 3; quarter++)
            await Hear($"fade {quarter}", () => ModuleImpSystem.Update(0.05f, 0));
        await Hear("taken over", () => ModuleImpSystem.Update(0.06f, 0));

        audio.StopAll(fadeout: false);
        await Hear("sound", () => audio.Play(AudioType.Sound, "low", bLoop: true));
        await Hear("sound off", () => audio.SoundEnable = false);
        App.Quit();
    }

    private async Task Hear(string state, Action change)
    {
        change();
        await Frames.Next();
        await Frames.Next();

        // The first fifth may have been mixed before the change.
        var from = Recorded + FifthOfASecond;
        await Frames.Until(() => Recorded >= from + FifthOfASecond);
        EngineConsole.Info($"heard {state}: {from}");
    }
}
