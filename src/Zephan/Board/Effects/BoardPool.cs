namespace Zephan.Board;

/// <summary>
/// Lends out pooled instances and knows which are out, so that an undo can call them all back. An instance is in the units
/// of its parent: world units on the board, canvas units on the overlay.
/// </summary>
public abstract class BoardPool
{
    /// <summary>Each instance that is out, with the number of its loan.</summary>
    readonly Dictionary<Node, int> loans = [];

    int lastLoan, recalls;

    public abstract bool IsOpen { get; }

    /// <summary>Whether an instance is free, to be had without loading.</summary>
    public abstract bool CanSpawn(string asset);

    public abstract void Preload(string asset, int count);

    /// <summary>
    /// Makes one more instance of that asset, kept while the pool lasts whether used or not; false where there is no such
    /// asset.
    /// </summary>
    public abstract bool Reserve(string asset);

    /// <summary>How many instances of that asset <see cref="Reserve"/> has made for the pool as it is now.</summary>
    public abstract int Reserved(string asset);

    /// <summary>Creates the pool if it is missing.</summary>
    public abstract void Open();

    public abstract void Destroy();

    /// <summary>Hands over a shown instance: at once if one is free, else in the next frame, and never across an undo.</summary>
    /// <param name="parent">The board's effects, unless another is given.</param>
    public void Spawn(string asset, Vector2 position, Node? parent, Action<Node> ready) =>
        Fetch(asset, position, parent ?? GameCabinet.Instance.moveByEffects, instance =>
        {
            instance.Active = true;
            ready(instance);
        });

    /// <summary>Shows an effect for so long.</summary>
    public void Show(string asset, Vector2 position, float seconds, Node? parent = null, Action<Node>? ready = null) =>
        Spawn(asset, position, parent, instance =>
        {
            ReturnAfter(instance, seconds);
            ready?.Invoke(instance);
        });

    /// <summary>Does nothing for an instance that is back already.</summary>
    public void Return(Node instance)
    {
        if (!loans.Remove(instance) || instance.IsDestroyed)
            return;
        instance.Get<BallBase>()?.OnReset();
        instance.KillTweens();
        Park(instance);
    }

    public void ReturnAfter(Node instance, float seconds)
    {
        var loan = loans.GetValueOrDefault(instance);
        BallComponent.Instance.Later(seconds, () =>
        {
            if (loans.GetValueOrDefault(instance) == loan)
                Return(instance);
        });
    }

    /// <summary>Like <see cref="Spawn"/>, but the instance is still hidden.</summary>
    internal void Fetch(string asset, Vector2 position, Node parent, Action<Node> ready)
    {
        var recallsBefore = recalls;
        Take(asset, instance =>
        {
            loans[instance] = ++lastLoan;
            if (recalls != recallsBefore || parent.IsDestroyed)
            {
                Return(instance);
                return;
            }

            instance.Active = false;
            instance.SetParent(parent);
            (instance.Scale, instance.Rotation, instance.Alpha, instance.WorldPosition) = (Vector2.One, 0, 1, position);
            ready(instance);
        });
    }

    internal void Recall()
    {
        recalls++;
        foreach (var instance in loans.Keys.ToArray())
            Return(instance);
    }

    protected abstract void Take(string asset, Action<Node> ready);

    protected abstract void Park(Node instance);
}
