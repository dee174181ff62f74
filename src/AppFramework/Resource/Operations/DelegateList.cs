namespace AppFramework.Resource;

/// <summary>
/// Callbacks that may come and go while they are being called, and of which one failing does not stop the rest.
/// </summary>
sealed class DelegateList<T>
{
    // A removed callback leaves a gap, so that a walk under way keeps its place.
    readonly List<Action<T>?> callbacks = [];

    public void Add(Action<T> callback) => callbacks.Add(callback);

    public void Remove(Action<T> callback) => Remove(callback.Equals);

    public void Remove(Func<Action<T>, bool> matches)
    {
        if (callbacks.FindIndex(callback => callback != null && matches(callback)) is >= 0 and var index)
            callbacks[index] = null;
    }

    /// <summary>Also reaches the callbacks that are added on the way.</summary>
    public void Invoke(T argument)
    {
        for (var i = 0; i < callbacks.Count; i++)
        {
            try
            {
                callbacks[i]?.Invoke(argument);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    public void Clear() => callbacks.Clear();
}
