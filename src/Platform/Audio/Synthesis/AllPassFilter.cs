using System.Runtime.CompilerServices;

namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>A delay that passes every frequency at the same level but smears its timing: turns echoes into a wash.</summary>
struct AllPassFilter
{
    const float Gain = 0.5f;
    readonly float[] _line;
    readonly int _length;
    int _index;

    public AllPassFilter(int length)
    {
        _length = Math.Max(1, length);
        _line = SynthScratch.Pool.Rent(_length);
        Array.Clear(_line, 0, _length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        var buffered = _line[_index];
        _line[_index] = input + buffered * Gain;
        if (++_index == _length)
            _index = 0;
        return buffered - input;
    }

    public readonly void Release() => SynthScratch.Pool.Return(_line);
}
