namespace Zephan.UI;

/// <summary>An unseen button over the whole screen, which catches the tap that hurries or skips an animation.</summary>
public sealed class GameFullScreenClickArea : Component
{
    Button button = null!;

    /// <summary>Adds to what a tap does.</summary>
    public void OnInit(Action action) => button.Clicked += action;

    public void OnReset() => button.SetListener(null);

    public void OnShow() => Node.Active = true;

    public void OnHide() => Node.Active = false;

    protected override Node Build() => new Node().Stretched().Blocking().Having(out button).Hidden();
}
