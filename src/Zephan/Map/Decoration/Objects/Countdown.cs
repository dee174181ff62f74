namespace Zephan.Map;

/// <summary>Waits for several things that end in any order.</summary>
public static class Countdown
{
    /// <summary>An action that runs <paramref name="atZero"/> when it has been called that many times.</summary>
    public static Action From(int count, Action atZero) => () =>
    {
        if (--count == 0)
            atZero();
    };
}
