namespace Zephan.Board;

/// <summary>
/// Lets something happen at most once in a span of game time, such as a sound that many balls ask for together.
/// </summary>
public struct Cooldown
{
    float endsAt;

    /// <summary>False while the last span still runs; otherwise a new one begins.</summary>
    public bool TryStart(float seconds)
    {
        if (Time.Elapsed < endsAt)
            return false;
        endsAt = Time.Elapsed + seconds - Time.Step / 10;
        return true;
    }
}
