namespace Zephan.UI;

// What a form takes hold of, it lets go of by itself.
public partial class UIForm
{
    Action? atReset, atRelease;

    /// <summary>Listens to a game event until the form is reset or released. Call it from <see cref="OnInit"/>.</summary>
    protected void Listen<TEvent>(Action<TEvent> handler) where TEvent : GameEventArgs, new() =>
        AtReset(GameManager.Event.Listen(handler));

    /// <inheritdoc cref="Listen{TEvent}(Action{TEvent})"/>
    protected void Listen<TEvent>(Action handler) where TEvent : GameEventArgs, new() => Listen<TEvent>(_ => handler());

    /// <summary>Lets a button answer until the form is reset or released. Call it from <see cref="OnInit"/>.</summary>
    protected void Listen(DelayButton button, Action onClick)
    {
        button.OnInit(onClick);
        AtReset(button.OnReset);
    }

    /// <summary>Keeps a loaded asset or instance until the form is released.</summary>
    protected ResourceOperationHandle<T> Hold<T>(ResourceOperationHandle<T> handle)
    {
        AtRelease(() => GameManager.Resource.Release(handle));
        return handle;
    }

    /// <inheritdoc cref="Hold{T}(ResourceOperationHandle{T})"/>
    protected AssetHandle<T> Hold<T>(AssetHandle<T> handle) where T : class
    {
        AtRelease(handle.Release);
        return handle;
    }

    /// <summary>Runs once, at the next reset or else at the release.</summary>
    protected void AtReset(Action undo) => atReset += undo;

    protected void AtRelease(Action undo) => atRelease += undo;

    protected override void OnDestroyed() => LetGo();

    void LetGo()
    {
        RunOnce(ref atReset);
        RunOnce(ref atRelease);
    }

    static void RunOnce(ref Action? pending)
    {
        (var actions, pending) = (pending, null);
        actions?.Invoke();
    }
}
