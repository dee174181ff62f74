/*
 * Moves a slider in a routine on GameManager.Task and turns the distance covered into counts,
 * which Report passes on only when they change.
 */
namespace Zephan.UI;

/// <summary>Animations of plain controls.</summary>
public static partial class AnimationExtension
{
    const float FillPerSecond = 0.1f;

    /// <summary>Fills a slider at a steady pace and reports each count that it passes.</summary>
    public static void SilderFillTo(
        this Slider slider, float startValue, float endValue, int startInt, int endInt, Action? completeAction,
        Action<int>? numChangeAction)
    {
        // The slider's distance per count: from 0 to 0.5 with counts 0 to 5 it is 0.1, which takes
        // one second.
        var stepSize = (endValue - startValue) / (endInt - startInt);
        var reported = startInt;
        GameManager.Task.StartRoutine(Fill());

        IEnumerator<Wait> Fill()
        {
            var value = startValue;
            slider.SetSilently(value);
            while (value < endValue)
            {
                value = MathF.Min(value + Time.Delta * FillPerSecond, endValue);
                slider.SetSilently(value);
                Report((int)((value - startValue) / stepSize));
                yield return Wait.NextFrame;
            }

            // Makes sure that the final count is reported before completion, even if rounding fell
            // short or startValue was not below endValue and the loop never ran.
            Report(endInt);
            completeAction?.Invoke();
        }

        void Report(int count)
        {
            if (count == reported)
                return;
            reported = count;
            numChangeAction?.Invoke(count);
        }
    }
}
