namespace Vorlan.Platform;

/// <summary>One playing of a clip. Apart from <see cref="HasEnded"/>, it is touched only under the lock of its mix.</summary>
internal sealed class Voice(SoundClip clip)
{
    /// <summary>A jump in gain is heard as a click, so going from silence to full volume takes five milliseconds.</summary>
    private const float GainStep = 1 / (0.005f * SoundMix.SampleRate);

    private volatile bool _hasEnded = clip.FrameCount == 0;
    private double _position;
    private float _gain;
    private float _targetGain;
    private bool _loop;
    private bool _isPaused;
    private bool _isReleased;

    public SoundClip Clip => clip;

    public bool HasEnded => _hasEnded;

    public void Steer(float gain, bool loop, bool paused)
    {
        _targetGain = paused || !float.IsFinite(gain) ? 0 : gain;
        (_loop, _isPaused) = (loop, paused);
        if (_position == 0)
            _gain = _targetGain;
    }

    /// <summary>Ends the voice as soon as it has faded out.</summary>
    public void Release()
    {
        Steer(0, _loop, paused: true);
        _isReleased = true;
    }

    public void AddTo(Span<float> stereo)
    {
        var (samples, channels, frames) = (clip.Samples, clip.Channels, clip.FrameCount);
        var stride = (double)clip.SampleRate / SoundMix.SampleRate;
        for (var i = 0; i + 1 < stereo.Length && !_hasEnded && !(_isPaused && _gain == 0); i += 2)
        {
            _gain += Math.Clamp(_targetGain - _gain, -GainStep, GainStep);
            var frame = (int)_position;
            var between = (float)(_position - frame);
            var here = frame * channels;
            var next = frame + 1 < frames ? here + channels : _loop ? 0 : here;
            var scale = _gain / 32768f;
            stereo[i] += float.Lerp(samples[here], samples[next], between) * scale;
            stereo[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between) * scale;
            Move(stride);
        }

        if (_isReleased && _gain == 0)
            _hasEnded = true;
    }

    public void Skip(float seconds)
    {
        if (_isReleased)
            _hasEnded = true;
        else if (!_isPaused && !_hasEnded)
            Move((double)seconds * clip.SampleRate);
    }

    private void Move(double frames)
    {
        _position += frames;
        if (_position < clip.FrameCount)
            return;
        if (_loop)
            _position %= clip.FrameCount;
        else
            _hasEnded = true;
    }
}
