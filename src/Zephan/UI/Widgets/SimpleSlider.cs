namespace Zephan.UI;

/// <summary>A progress bar labelled with a count over a total. <see cref="Kit.Bar"/> makes one.</summary>
public sealed class SimpleSlider(Slider slider, Label sliderText) : Component
{
    float currentValue, targetValue, currentNum;
    Tween? anim;

    public Slider Slider => slider;

    public Label SliderText => sliderText;

    /// <summary>The smallest fill that can be drawn.</summary>
    public float MinValue { get; set; }

    public float TotalNum { get; set; }

    public bool AllowExceedTotalNum { get; set; }

    /// <summary>Setting it refreshes the bar, so set <see cref="TotalNum"/> first.</summary>
    public float CurrentNum
    {
        get => currentNum;
        set
        {
            currentNum = value;
            Refresh();
        }
    }

    /// <summary>The fill, from 0 to 1.</summary>
    public float Value
    {
        get => currentValue;
        set
        {
            (currentValue, currentNum) = (value, value * TotalNum);
            slider.Value = !IsSliver ? value : targetValue != 0 ? MinValue : 0;
            ShowCount(MathF.Min(currentNum, TotalNum));
        }
    }

    bool IsSliver => currentValue > 0 && currentValue < MinValue;

    public void Refresh()
    {
        currentValue = TotalNum > 0 ? currentNum / TotalNum : 1;
        slider.Value = IsSliver ? MinValue : currentValue;
        ShowCount(AllowExceedTotalNum ? currentNum : MathF.Min(currentNum, TotalNum));
    }

    public Tween AnimateValue(float sliderValue, float duration, Action? completeAction = null)
    {
        var tween = FillTo(sliderValue, duration);
        targetValue = MathF.Min(sliderValue, 1);
        return tween.Then(Refresh).Then(completeAction);
    }

    public Tween AnimateValue(float targetNum, float totalNum, float duration, Action? completeAction = null)
    {
        TotalNum = totalNum;
        return FillTo(totalNum > 0 ? targetNum / totalNum : 1, duration).Then(() => CurrentNum = targetNum).Then(completeAction);
    }

    public void OnReset()
    {
        anim?.Kill();
        (targetValue, anim) = (0, null);
    }

    Tween FillTo(float fill, float duration)
    {
        OnReset();
        return anim = Tween.Value(currentValue, MathF.Min(fill, 1), duration, value => Value = value).For(this);
    }

    // A count that came back from a fraction may fall a hair short of the whole number that it was.
    void ShowCount(float count) => sliderText.Text = $"{(int)(count + 0.001f)} / {TotalNum}";
}
