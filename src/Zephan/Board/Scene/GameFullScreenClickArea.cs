namespace Zephan.Board;

/// <summary>An unseen button over the whole screen: it swallows taps, or takes one to skip an animation.</summary>
public sealed class GameFullScreenClickArea : Component
{
    public Button button = null!;

    public void OnInit(Action action) => button.Clicked += action;

    public void OnReset() => button.SetListener(null);

    public void OnShow() => Node.Active = true;

    public void OnHide() => Node.Active = false;

    protected override Node Build() => new Node().Having(out button).Stretched().Hidden();
}
