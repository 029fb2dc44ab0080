using WexaVelm.Platform.Audio.Synthesis;

namespace WexaVelm.Platform.Audio;

/// <summary>
/// A look-ahead peak limiter for the mixed output: whatever the voices add up to, no sample leaves
/// above the ceiling. The signal is delayed by the look-ahead, so the gain can start coming down
/// before a peak arrives instead of chopping it (a chopped peak is a click). The gain for a frame is
/// the lowest gain any frame in the look-ahead window needs, held, let back up with the release and
/// then averaged over the window: the average ramps smoothly and can only reach a needed gain early,
/// never late. All channels share one gain so the stereo image does not lean. Works in place, without
/// allocating, so it can run on the sound device's own thread.
/// </summary>
public sealed class PeakLimiter
{
    readonly int _channels;
    readonly int _window;
    readonly float _ceiling;
    readonly float _release;

    // The last window of input frames, waiting to go out.
    readonly float[] _delay;

    // The sliding minimum of the needed gains: a queue of (gain, frame) rising from front to back.
    readonly float[] _minGain;
    readonly long[] _minFrame;
    int _minHead;
    int _minCount;

    // The smoothed gains of the last window and their sum.
    readonly float[] _smoothed;
    double _smoothedSum;

    float _envelope = 1f;
    long _frame;

    /// <param name="sampleRate">Frames a second.</param>
    /// <param name="channels">Interleaved channels per frame.</param>
    /// <param name="ceilingDb">The highest level a sample may leave at, in dBFS.</param>
    /// <param name="lookAheadSeconds">How far ahead it sees, which is also the delay it adds.</param>
    /// <param name="releaseSeconds">The time constant of the gain coming back up after a peak.</param>
    public PeakLimiter(int sampleRate, int channels, float ceilingDb = -1f, float lookAheadSeconds = 0.005f,
        float releaseSeconds = 0.15f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(ceilingDb, 0f);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(releaseSeconds);
        _channels = channels;
        _window = Math.Max(2, (int)MathF.Round(lookAheadSeconds * sampleRate));
        _ceiling = Level.DbToGain(ceilingDb);
        _release = MathF.Exp(-1f / (releaseSeconds * sampleRate));
        _delay = new float[_window * channels];
        _minGain = new float[_window + 1];
        _minFrame = new long[_window + 1];
        _smoothed = new float[_window];
        Array.Fill(_smoothed, 1f);
        _smoothedSum = _window;
    }

    /// <summary>The ceiling as a linear level.</summary>
    public float Ceiling => _ceiling;

    /// <summary>How many frames late a frame comes out.</summary>
    public int LatencyFrames => _window - 1;

    /// <summary>The gain applied to the last frame that came out (1 when nothing is being held down).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved frames in place; what comes out is the input of <see cref="LatencyFrames"/> earlier.</summary>
    public void Process(Span<float> interleaved)
    {
        var frames = interleaved.Length / _channels;
        for (var f = 0; f < frames; f++)
        {
            var frame = interleaved.Slice(f * _channels, _channels);
            var peak = 0f;
            foreach (var s in frame)
                peak = MathF.Max(peak, MathF.Abs(s));
            var needed = peak > _ceiling ? _ceiling / peak : 1f;

            var held = PushMinimum(needed);
            _envelope = held < _envelope ? held : held + (_envelope - held) * _release;

            var slot = (int)(_frame % _window);
            _smoothedSum += _envelope - _smoothed[slot];
            _smoothed[slot] = _envelope;
            // The running sum can drift by rounding; it must never amplify.
            var gain = MathF.Min((float)(_smoothedSum / _window), 1f);

            // The delay line holds the window; the frame written a window ago goes out now.
            var delayed = _delay.AsSpan(slot * _channels, _channels);
            var outgoing = _delay.AsSpan((int)((_frame + 1) % _window) * _channels, _channels);
            frame.CopyTo(delayed);
            for (var c = 0; c < _channels; c++)
                frame[c] = outgoing[c] * gain;
            Gain = gain;
            _frame++;
        }
    }

    float PushMinimum(float needed)
    {
        var capacity = _minGain.Length;
        while (_minCount > 0 && _minGain[(_minHead + _minCount - 1) % capacity] >= needed)
            _minCount--;
        var back = (_minHead + _minCount) % capacity;
        _minGain[back] = needed;
        _minFrame[back] = _frame;
        _minCount++;
        while (_minFrame[_minHead] <= _frame - _window)
        {
            _minHead = (_minHead + 1) % capacity;
            _minCount--;
        }
        return _minGain[_minHead];
    }
}
