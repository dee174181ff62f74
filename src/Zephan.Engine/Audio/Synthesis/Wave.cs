namespace Zephan.Engine;

/// <summary>What an oscillator puts out.</summary>
enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
