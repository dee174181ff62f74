namespace Zephan.Engine;

/// <summary>A load that ends in a later frame, and the right to release what it gave.</summary>
public abstract class AssetHandle(string address)
{
    public string Address => address;

    /// <summary>Not yet released.</summary>
    public bool IsValid { get; private set; } = true;

    public bool IsDone { get; private protected set; }

    /// <summary>Why the load failed; null while it runs and after a success.</summary>
    public Exception? Error { get; private protected set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Destroys the instance, if the handle made one. The callback of a running load still comes.</summary>
    public virtual void Release() => IsValid = false;
}

/// <inheritdoc />
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    Action<AssetHandle<T>>? done;

    internal AssetHandle(string address, Func<T?> load) : base(address) => Stage.Later(() => Finish(load));

    public T? Result { get; private set; }

    /// <summary>Runs when the load ends, well or badly; never inside this call.</summary>
    public AssetHandle<T> Then(Action<AssetHandle<T>> callback)
    {
        if (IsDone)
            Stage.Later(() => callback(this));
        else
            done += callback;
        return this;
    }

    public override void Release()
    {
        base.Release();
        (Result as Node)?.Destroy();
    }

    void Finish(Func<T?> load)
    {
        try
        {
            Result = load();
            Error = Result is null ? new FileNotFoundException($"There is no {typeof(T).Name} at the address '{Address}'.") : null;
        }
        catch (Exception exception)
        {
            Diagnostics.Report(Error = exception);
        }

        IsDone = true;
        if (!IsValid)
            Release();
        foreach (var callback in Delegate.EnumerateInvocationList(done))
            Diagnostics.Guard(this, callback);
        done = null;
    }
}
