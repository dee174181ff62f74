namespace Zephan.UI;

/// <summary>
/// The base of the game's screens. A show runs <see cref="OnInit"/>, waits for <see cref="CheckInitComplete"/> and runs
/// <see cref="OnShow"/>. A hide runs <see cref="OnReset"/> and <see cref="OnHide"/>. The instance may then be shown again,
/// until <see cref="OnRelease"/> ends it. An override calls the base last.
/// </summary>
public partial class UIForm : Component, IUIForm
{
    string assetName = "";

    /// <summary>Raised once; a reset drops the handlers, and with them a show that is still waiting.</summary>
    public event EventHandler<InitUIFormCompleteEventArgs>? InitUIFormComplete;

    /// <summary>Raised once, at the next hide.</summary>
    public event EventHandler? HideUIFormComplete;

    public virtual string Name => assetName;
    public int SerialId { get; private set; }
    public UIGroup? UIGroup { get; private set; }
    public int DepthInUIGroup { get; private set; }

    /// <summary>Shown, and ready for the player.</summary>
    public bool Available { get; protected set; }

    /// <summary>In its group: neither hidden nor released.</summary>
    public bool IsOpen => UIGroup?.Holds(this) ?? false;

    internal bool WasOpenedOverDim { get; set; }

    public void Init(int serialId, string assetName, UIGroup? uiGroup, object? userData = null, bool autoInit = true)
    {
        (SerialId, this.assetName, UIGroup, DepthInUIGroup) = (serialId, assetName, uiGroup, 0);
        if (!autoInit)
            return;

        try
        {
            OnInit(userData);
        }
        catch (Exception exception)
        {
            Diagnostics.Report($"Init UIform {Name} fail! - {exception.Message}", exception);
        }
    }

    public virtual void OnInit(object? userData = null) { }

    public virtual void OnReset()
    {
        InitUIFormComplete = null;
        RunOnce(ref atReset);
    }

    public virtual void OnRelease()
    {
        InitUIFormComplete = null;
        LetGo();
    }

    /// <summary>Whether the form's node is switched off while the form is hidden, for a form that stays between showings.</summary>
    protected virtual bool IsActiveOnlyWhileShown => false;

    public virtual void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        if (IsActiveOnlyWhileShown)
            Node.Active = true;
        Available = true;
        showSuccessAction?.Invoke(this);
    }

    public virtual void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        if (IsActiveOnlyWhileShown)
            Node.Active = false;
        Available = false;
        hideSuccessAction?.Invoke();

        (var handlers, HideUIFormComplete) = (HideUIFormComplete, null);
        handlers?.Invoke(this, EventArgs.Empty);
    }

    public virtual void OnPause() { }

    public virtual void OnResume() { }

    public virtual void OnCover() { }

    public virtual void OnReveal() { }

    /// <summary>The player wants out: by the close button or, for the top popup, by the back key.</summary>
    public virtual void OnClose() { }

    /// <summary>The map has come to rest on this form's area.</summary>
    public virtual void OnRefocus() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (InitUIFormComplete is not { } handlers || !CheckInitComplete())
            return;

        InitUIFormComplete = null;
        var args = InitUIFormCompleteEventArgs.Create();
        handlers(this, args);
        ReferencePool.Release(args);
    }

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => DepthInUIGroup = depthInUIGroup;

    /// <summary>A show waits until this is true. Override it when <see cref="OnInit"/> starts a load.</summary>
    public virtual bool CheckInitComplete() => true;

    /// <summary>Hides the form and parks it for reuse. A form that is not open stays as it is.</summary>
    public void Hide(Action? onHideComplete = null)
    {
        if (IsOpen)
            UIComponent.Instance.HideUIForm(this, onHideComplete);
    }
}
