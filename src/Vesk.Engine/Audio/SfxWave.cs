/*
 * Lists the wave shapes Render can read from its phase; Noise, like any value its switch does not
 * name, takes the default arm.
 */
namespace Vesk.Engine.Audio;

public enum SfxWave
{
    Square,
    Sawtooth,
    Sine,
    Triangle,
    Noise,
}
