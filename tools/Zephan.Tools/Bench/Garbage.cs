namespace Zephan.Tools;

/// <summary>How the garbage of a screen left alone is measured.</summary>
static class Garbage
{
    /// <summary>
    /// The frames that a screen is left alone before its garbage is counted. What comes once in its first seconds, such
    /// as the adverts loaded after the start and the pictures drawn in advance and kept, is no garbage of every frame.
    /// </summary>
    public const int Settle = 5 * Time.StepsPerSecond;
}
