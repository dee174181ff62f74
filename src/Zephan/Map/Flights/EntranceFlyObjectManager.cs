namespace Zephan.Map;

/// <summary>Collects what the last level has earned for each entrance, and flies it all in as one automatic process.</summary>
public sealed class EntranceFlyObjectManager : Component
{
    public const string Process = "EntranceFlyObjects";

    const string IconPool = "EntranceFlyObjectPool", TagPool = "DoubleTagFlyPool";
    const float TagScale = 0.3f;

    readonly List<EntranceFlyObjectEvent> flyEvents = [];
    readonly Dictionary<EntranceFlyObject, string> flyObjects = [];
    int finishedFlyCount;
    bool isClear, isShowingFlyObjectsAnim;

    public static EntranceFlyObjectManager? Instance { get; private set; }

    public int Count => flyEvents.Count;

    /// <summary>Queues a flight, the highest priority first. One that comes after the start flies at once.</summary>
    public void RegisterEntranceFlyEvent(
        string spriteKey, int objectNum, int priority, Vector2 startPos, Vector2 endPos, Node? targetEntance,
        Action? startAction, Action? endAction, bool isDouble)
    {
        var flight = new EntranceFlyObjectEvent(
            spriteKey, objectNum, priority, startPos, endPos, targetEntance, startAction, endAction, isDouble);
        if (isShowingFlyObjectsAnim)
            Start(flight);
        else
            flyEvents.Insert(flyEvents.FindLastIndex(queued => queued.Priority >= priority) + 1, flight);
    }

    /// <summary>Each entrance calls this once for its flight, when its own answer to the arrival is over.</summary>
    public void EndEntranceFlyEvent() => finishedFlyCount++;

    public void Init() => isClear = isShowingFlyObjectsAnim = false;

    public void ShowEntranceFlyObjectsAnim()
    {
        if (Count == 0)
        {
            EndFlights();
            return;
        }

        isShowingFlyObjectsAnim = true;
        Array.ForEach([.. flyEvents], Start);
    }

    /// <summary>Abandons every flight. Their end actions do not run.</summary>
    public void Clear()
    {
        isClear = true;
        Array.ForEach([.. flyObjects.Keys], PutAway);
        EndFlights();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = Instance == this ? null : Instance;

    protected override void OnFrame()
    {
        if (Count > 0 && finishedFlyCount >= Count)
            EndFlights();
    }

    void EndFlights()
    {
        finishedFlyCount = 0;
        flyEvents.Clear();
        GameManager.Process.EndProcess(Process);
    }

    void Start(EntranceFlyObjectEvent flight)
    {
        if (isClear)
            return;

        if (flight.TargetEntance is { IsDestroyed: false } entrance)
        {
            Spawn<NormalEntranceFlyObject>(IconPool, entrance, icon => Fly(icon, flight));
            return;
        }

        // An entrance may close between its flight's queueing and the start, when its event ends or the player is removed
        // from the team meanwhile: that flight has nowhere to land, and is dropped. A flight queued without one is wrong.
        if (flight.TargetEntance is null)
            Log.Error("Fly Event is invalid");
        EndEntranceFlyEvent();
    }

    void Fly(NormalEntranceFlyObject icon, EntranceFlyObjectEvent flight)
    {
        icon.OnInit(flight.SpriteKey, flight.IsDouble ? flight.ObjectNum / 2 : flight.ObjectNum);
        icon.onAllAnimComplete = () =>
        {
            GameManager.Sound.PlayAudio("SFX_itemget");
            PutAway(icon);
            flight.EndAction?.Invoke();
        };
        flight.StartAction?.Invoke();
        if (!flight.IsDouble)
        {
            icon.ShowFlyToTargetAnim(flight.StartPos, flight.EndPos, null, 0);
            return;
        }

        Spawn<DoubleTagFlyObject>(TagPool, icon.Body, tag =>
        {
            tag.OnInit(TagScale);
            tag.onAllAnimComplete = () => PutAway(tag);
            icon.ShowFlyToTargetAnim(flight.StartPos, flight.EndPos, null, tag, 0);
        });
    }

    void Spawn<T>(string pool, Node parent, Action<T> ready) where T : EntranceFlyObject =>
        GameManager.ObjectPool.Spawn<EffectObject>(typeof(T).Name, pool, parent.WorldPosition, 0, parent, entry =>
        {
            var flier = ((Node)entry.Target!).At(0, 0).Scaled(1).Require<T>();
            flyObjects.Add(flier, pool);
            if (isClear)
                PutAway(flier);
            else
                ready(flier);
        });

    void PutAway(EntranceFlyObject flier)
    {
        flier.OnRelease();
        if (flyObjects.Remove(flier, out var pool))
            GameManager.ObjectPool.Unspawn<EffectObject>(pool, flier.Node);
    }
}
