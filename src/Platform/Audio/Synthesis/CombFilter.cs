/*
 * Each Process call reads the oldest sample from a ring of _length samples and overwrites it with
 * the input plus damped feedback; Release returns the ring to the pool, so it must come last.
 */
using System.Runtime.CompilerServices;

namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>A feedback delay whose feedback is low-passed: one of the reverb's decaying echo trains.</summary>
struct CombFilter
{
    readonly float[] _line;
    readonly int _length;
    readonly float _feedback;
    readonly float _damp;
    int _index;
    float _low;

    public CombFilter(int length, float feedback, float damp)
    {
        _length = Math.Max(1, length);
        _line = SynthScratch.Pool.Rent(_length);
        // A rented array may hold old samples and be longer than asked, so the used part is
        // cleared and _index wraps at _length.
        Array.Clear(_line, 0, _length);
        _feedback = feedback;
        _damp = damp;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        var output = _line[_index];
        // At _damp 0 the feedback is the plain output; at 0.6, 60% of the previous _low remains.
        _low = output + (_low - output) * _damp;
        _line[_index] = input + _low * _feedback;
        if (++_index == _length)
            _index = 0;
        return output;
    }

    public readonly void Release() => SynthScratch.Pool.Return(_line);
}
