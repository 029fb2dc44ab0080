/*
 * Names four basic wave shapes; Sine, being zero, is the default.
 */
namespace WexaVelm.Platform.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
