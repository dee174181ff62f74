namespace AppFramework.UI;

/// <summary>A form has completed a step. The sender is the form; there is nothing more to tell.</summary>
public abstract class UIFormCompleteEventArgs<TSelf> : AppFrameworkEventArgs
    where TSelf : UIFormCompleteEventArgs<TSelf>, new()
{
    public static TSelf Create() => ReferencePool.Acquire<TSelf>();

    /// <summary>Forgets the handlers before calling them, so that they may subscribe again for the form's next step.</summary>
    public static void RaiseOnce(ref EventHandler<TSelf>? pending, IUIForm form)
    {
        if (pending is not { } handlers)
            return;

        pending = null;
        var args = Create();
        handlers(form, args);
        ReferencePool.Release(args);
    }

    public override void Clear()
    {
    }
}

/// <summary>The form has all that it needs to be shown.</summary>
public sealed class InitUIFormCompleteEventArgs : UIFormCompleteEventArgs<InitUIFormCompleteEventArgs>;

/// <summary>The form is on screen.</summary>
public sealed class ShowUIFormCompleteEventArgs : UIFormCompleteEventArgs<ShowUIFormCompleteEventArgs>;

/// <summary>The form has left the screen.</summary>
public sealed class HideUIFormCompleteEventArgs : UIFormCompleteEventArgs<HideUIFormCompleteEventArgs>;
