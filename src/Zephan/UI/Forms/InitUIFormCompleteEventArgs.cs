namespace Zephan.UI;

/// <summary>The sending form has all that it needs to be shown.</summary>
public sealed class InitUIFormCompleteEventArgs : AppFrameworkEventArgs
{
    public object? UserData { get; private set; }

    public static InitUIFormCompleteEventArgs Create(object? userData = null)
    {
        var args = ReferencePool.Acquire<InitUIFormCompleteEventArgs>();
        args.UserData = userData;
        return args;
    }

    public override void Clear() => UserData = null;
}
