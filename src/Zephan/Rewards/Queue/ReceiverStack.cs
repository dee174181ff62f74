namespace Zephan.Rewards;

/// <summary>The bars that can take a kind of flying reward. The newest wins, and the one before it when it has gone.</summary>
sealed class ReceiverStack<T>(string twiceWarning) where T : class
{
    readonly List<T> receivers = [];

    public T? Current => receivers is [.., var last] ? last : null;

    public void Register(T receiver)
    {
        if (receivers.Contains(receiver))
            Log.Warning(twiceWarning);
        else
            receivers.Add(receiver);
    }

    public bool Unregister(T receiver) => receivers.Remove(receiver);
}
