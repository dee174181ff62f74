namespace Zephan.Map;

/// <summary>A piece of the top bar that is one button. It does not answer while it is covered or paused.</summary>
public abstract class BarForm : UIForm
{
    protected DelayButton button = null!;

    protected static bool IsOnMap => GameManager.Scene.SceneType == SceneType.Map;

    public override void OnReset()
    {
        button.SetListener(null);
        base.OnReset();
    }

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnPause() => button.Interactable = false;

    public override void OnCover() => button.Interactable = false;

    public override void OnResume() => button.Interactable = true;

    public override void OnReveal() => button.Interactable = true;

    /// <summary>The button rests until the popup is there.</summary>
    protected void OpenPopup(string name)
    {
        button.Interactable = false;
        Popups.Open(name, _ => button.Interactable = true, () => button.Interactable = true);
    }
}
