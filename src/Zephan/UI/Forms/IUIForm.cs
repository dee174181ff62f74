namespace Zephan.UI;

/// <summary>A screen, panel or bar of the game, as its group and the UI component drive it.</summary>
public interface IUIForm : AppFramework.UI.ICoverable
{
    int SerialId { get; }
    string Name { get; }
    UIGroup? UIGroup { get; }
    int DepthInUIGroup { get; }

    void OnInit(object? userData);
    void OnReset();
    void OnRelease();
    void OnShow(Action<UIForm>? showSuccessAction, object? userData);
    void OnHide(Action? hideSuccessAction, object? userData);
    void OnUpdate(float elapseSeconds, float realElapseSeconds);
    void OnDepthChanged(int uiGroupDepth, int depthInUIGroup);
}
