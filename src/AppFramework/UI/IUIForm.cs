namespace AppFramework.UI;

/// <summary>A form as the UI module sees it. Each completion event is raised once and then forgets its handlers.</summary>
public interface IUIForm : ICoverable
{
    int SerialId { get; }
    string Name { get; }
    Node Handle { get; }
    IUIGroup? UIGroup { get; }
    int DepthInUIGroup { get; }
    bool PauseCoveredUIForm { get; }

    event EventHandler<InitUIFormCompleteEventArgs>? InitUIFormComplete;
    event EventHandler<ShowUIFormCompleteEventArgs>? ShowUIFormComplete;
    event EventHandler<HideUIFormCompleteEventArgs>? HideUIFormComplete;

    void Init(int serialId, string assetName, IUIGroup uiGroup, bool pauseCoveredUIForm, object? userData);
    void OnInit(object? userData);
    void OnReset();
    void OnRelease();
    void OnShow(object? userData);
    void OnHide(object? userData);
    void OnUpdate(float elapseSeconds, float realElapseSeconds);
    void OnDepthChanged(int uiGroupDepth, int depthInUIGroup);
}
