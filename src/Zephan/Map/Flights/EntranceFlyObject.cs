namespace Zephan.Map;

/// <summary>Something small that wobbles, crouches and hops onto a target. Places are those of its body within it.</summary>
public abstract class EntranceFlyObject : Component
{
    protected const float HopHeight = 110, HopSeconds = 0.3f, FadeInSeconds = 0.4f, StretchSeconds = 0.1f;

    static readonly Vector2 Wide = new(1.07f, 0.93f), Tall = new(0.93f, 1.07f);
    static readonly Vector2 Crouched = new(1.1f, 0.9f), Stretched = new(0.9f, 1.1f), Narrow = new(0.4f);

    /// <summary>The body has landed.</summary>
    public Action? onFlyObjectReach;

    /// <summary>All is over, the target's bounce included.</summary>
    public Action? onAllAnimComplete;

    /// <summary>The part that moves. It is shown only in flight.</summary>
    public Node Body { get; } = new Node("Body").Hidden();

    public virtual void OnInit(string assetName, int num) { }

    public virtual void OnReset()
    {
        Body.Hidden().KillTweens();
        onFlyObjectReach = onAllAnimComplete = null;
    }

    public virtual void OnRelease() => OnReset();

    public void ShowFlyToTargetAnim(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime) =>
        Fly(startPos, targetPos, target, delayTime, narrows: false);

    public void ShowFlyToTargetAnimAndNarrow(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime) =>
        Fly(startPos, targetPos, target, delayTime, narrows: true);

    public void ShowFlyObjectReachAnim(Node? target)
    {
        // Whoever hears that all is over may release this object, and its actions with it.
        var reached = onFlyObjectReach;
        if (target is null)
            onAllAnimComplete?.Invoke();
        else
            Bounce(target).Then(Finish);
        reached?.Invoke();
    }

    public virtual void FadeFlyObject(float value, float time) { }

    protected void Appear(Vector2 place, float seconds)
    {
        Body.At(place).Scaled(1).KillTweens();
        Node.Active = Body.Active = true;
        FadeFlyObject(0, 0);
        FadeFlyObject(1, seconds);
    }

    /// <summary>After a delay, the seconds to go wide, tall and back.</summary>
    protected Sequence Wobble(float delay, float wide, float tall, float back) => new Sequence()
        .Wait(delay)
        .Append(Body.ScaleTo(Wide, wide))
        .Append(Body.ScaleTo(Tall, tall))
        .Append(Body.ScaleTo(1, back));

    /// <summary>Goes on from a wind-up with a pause, a crouch and the hop.</summary>
    protected void Hop(Sequence windUp, Leap leap, Vector2 targetPos, Node? target)
    {
        windUp.Append(Body.ScaleTo(Crouched, leap.Crouch).Delayed(0.1f).Eased(Ease.InQuad));
        var takeOff = windUp.Duration;
        windUp.Append(Body.ScaleTo(Stretched, leap.Stretch));
        if (leap.Narrows)
            windUp.Append(Body.ScaleTo(Narrow, leap.Seconds - leap.Stretch));
        windUp.Insert(takeOff, Body.JumpTo(targetPos, leap.Height, 1, leap.Seconds).Eased(Ease.InOutQuad)).For(Body).Then(() =>
        {
            Body.Active = false;
            ShowFlyObjectReachAnim(target);
        });
    }

    void Fly(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime, bool narrows)
    {
        Appear(startPos, FadeInSeconds);
        Hop(Wobble(delayTime, 0.13f, 0.1f, 0.1f), new Leap { Narrows = narrows }, targetPos, target);
    }

    Tween Bounce(Node target) => new Sequence()
        .Append(target.ScaleTo(1.1f, 0.1f))
        .Append(target.ScaleTo(0.92f, 0.12f))
        .Append(target.ScaleTo(1, 0.12f))
        .For(target);

    void Finish()
    {
        onAllAnimComplete?.Invoke();
        OnReset();
    }

    /// <summary>The seconds of a hop's phases, and how high it goes.</summary>
    protected sealed record Leap(
        float Crouch = 0.15f, float Stretch = StretchSeconds, float Seconds = HopSeconds, float Height = HopHeight, bool Narrows = false);
}
