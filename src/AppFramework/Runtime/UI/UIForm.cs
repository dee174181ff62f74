using AppFramework.UI;

namespace AppFramework.Runtime;

/// <summary>A form of the runtime layer: a backdrop, a toast, or anything else that may outlive a scene.</summary>
public class UIForm : Component, IUIForm
{
    string m_Name = "";

    public event EventHandler<InitUIFormCompleteEventArgs>? InitUIFormComplete;
    public event EventHandler<ShowUIFormCompleteEventArgs>? ShowUIFormComplete;
    public event EventHandler<HideUIFormCompleteEventArgs>? HideUIFormComplete;

    public virtual string Name => m_Name;
    public Node Handle => Node;
    public int SerialId { get; private set; }
    public IUIGroup? UIGroup { get; private set; }
    public int DepthInUIGroup { get; private set; }
    public bool PauseCoveredUIForm { get; private set; }

    public void Init(int serialId, string assetName, IUIGroup uiGroup, bool pauseCoveredUIForm, object? userData)
    {
        (SerialId, m_Name, UIGroup, DepthInUIGroup, PauseCoveredUIForm) = (serialId, assetName, uiGroup, 0, pauseCoveredUIForm);
        try
        {
            OnInit(userData);
        }
        catch (Exception exception)
        {
            Diagnostics.Report($"Init UIform {Name} fail - {exception.Message}", exception);
        }
    }

    public virtual void OnInit(object? userData) { }

    public virtual void OnReset() => DropHandlers();

    public virtual void OnRelease() => DropHandlers();

    /// <summary>Whether the form's node is switched off while the form is hidden, for a form that stays between showings.</summary>
    protected virtual bool IsActiveOnlyWhileShown => false;

    public virtual void OnShow(object? userData)
    {
        if (IsActiveOnlyWhileShown)
            Node.Active = true;
        ShowUIFormCompleteEventArgs.RaiseOnce(ref ShowUIFormComplete, this);
    }

    public virtual void OnHide(object? userData)
    {
        if (IsActiveOnlyWhileShown)
            Node.Active = false;
        HideUIFormCompleteEventArgs.RaiseOnce(ref HideUIFormComplete, this);
    }

    public virtual void OnPause() { }

    public virtual void OnResume() { }

    public virtual void OnCover() { }

    public virtual void OnReveal() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (InitUIFormComplete is not null && CheckInitComplete())
            InitUIFormCompleteEventArgs.RaiseOnce(ref InitUIFormComplete, this);
    }

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => DepthInUIGroup = depthInUIGroup;

    /// <summary>A show waits until this is true. Override it when <see cref="OnInit"/> starts a load.</summary>
    public virtual bool CheckInitComplete() => true;

    void DropHandlers() => (InitUIFormComplete, ShowUIFormComplete, HideUIFormComplete) = (null, null, null);
}
