namespace AppFramework.Runtime;

/// <summary>An agent's helper that lives on a node and fades in game time.</summary>
public abstract class SoundAgentHelperBase : Component
{
    float from, to, elapsed, duration;
    Action? afterFade;

    /// <summary>From 0 to 1. It multiplies the volume, so a change of volume and a fade do not undo each other.</summary>
    protected float FadeLevel { get; private set; } = 1;

    /// <summary>Takes the place of a fade under way. Without a duration, or while hidden, it ends at once.</summary>
    protected void FadeTo(float level, float seconds, Action? then = null)
    {
        (from, to, elapsed, duration, afterFade) = (FadeLevel, level, 0, seconds, then);
        if (seconds <= 0 || !IsRunning)
            EndFade();
    }

    protected override void OnFrame()
    {
        if (duration <= 0)
            return;

        elapsed += Time.Delta;
        if (elapsed < duration)
            FadeLevel = float.Lerp(from, to, elapsed / duration);
        else
            EndFade();
    }

    void EndFade()
    {
        (FadeLevel, duration) = (to, 0);
        afterFade?.Invoke();
    }
}
