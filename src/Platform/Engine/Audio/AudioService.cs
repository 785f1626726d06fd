/*
 * Keeps the list of playing voices on the engine's side and brings the mix up to date with it. Add
 * only queues a voice; HandOver, run in the Input and Present phases, passes it to the mix and
 * steers it from its source. The output is opened with the first sound and closed on Stop only if
 * it was opened.
 */
namespace Vorlan.Platform;

/// <summary>Hands what the sources want, which only the main thread touches, over to the mix, which the output reads.</summary>
internal sealed class AudioService : EngineService
{
    private readonly IAudioOutput _output = Engine.Current.Options.Audio;
    private readonly SoundMix _mix = new();
    private readonly List<(SoundSource Source, Voice Voice)> _playing = [];
    /// <summary>
    /// How many entries at the front of _playing are already in the mix.
    /// </summary>
    private int _handedOver;
    private bool _isOpen;

    public float Volume { get; set; } = 1;

    public List<SoundListener> Listeners { get; } = [];

    public void Add(SoundSource source, Voice voice)
    {
        if (!_isOpen)
            _output.Open(_mix);
        _isOpen = true;
        _playing.Add((source, voice));
    }

    protected override void Run(FramePhase phase)
    {
        if (_isOpen && phase is FramePhase.Input or FramePhase.Present)
            HandOver();
        if (_isOpen && phase == FramePhase.Input)
            _output.Advance(Clock.UnscaledDeltaTime);
    }

    protected override void Stop()
    {
        if (_isOpen)
            _output.Close();
    }

    private void HandOver()
    {
        var listener = Listeners is [.., var last] ? last : null;
        var kept = 0;
        // The output may draw on the mix from another thread, so voices are changed only under its
        // lock.
        lock (_mix.Gate)
        {
            for (var i = 0; i < _playing.Count; i++)
            {
                var (source, voice) = _playing[i];
                if (!source.Owns(voice))
                {
                    // A voice that was stopped or replaced fades out in the mix, which then drops
                    // it.
                    voice.Release();
                    continue;
                }

                voice.Steer(Volume * source.GainAt(listener), source.Loop, source.IsPaused || Engine.Current.IsPaused);
                if (i >= _handedOver)
                    _mix.Voices.Add(voice);
                // Moves kept entries forward over dropped ones. With three handed over, the second
                // stopped and one new, the new voice at index 3 joins the mix and three remain.
                _playing[kept++] = (source, voice);
            }
        }
        _playing.RemoveRange(kept, _playing.Count - kept);
        _handedOver = kept;
    }
}
