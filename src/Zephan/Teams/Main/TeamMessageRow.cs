namespace Zephan.Teams;

/// <summary>
/// A row of the team's message list. It grows in and shrinks away, never changes the list itself but queues its
/// changes, and withdraws what it queued when it goes back to its pool.
/// </summary>
public abstract class TeamMessageRow : Component, ITeamMessagePerformer
{
    const float GrowX = 0.6f, GrowY = 0.5f, GrowDelay = 0.1f;

    public TeamMessage? teamMessage;
    public TeamMainMessagesManager? parent;
    public readonly List<TeamMessageProcessor> processorList = [];

    /// <summary>What grows and shrinks: the row's bubble.</summary>
    protected abstract Node Bubble { get; }

    public bool IsAlive => Node.Parent is not null && parent is not null;

    protected static TeamComponent Team => GameManager.Team;

    protected bool IsOwn => teamMessage?.RequesterUUID == Team.myMemberInfo.UUID && Team.myMemberInfo.UUID.Length > 0;

    public virtual void OnInit(TeamMessage message, TeamMainMessagesManager list)
    {
        (teamMessage, parent) = (message, list);
        Node.Name = message.MessageType + " " + message.MessageID;
    }

    public virtual void OnReset()
    {
        Bubble.KillTweens();
        Bubble.Scale = Vector2.One;
        foreach (var processor in processorList)
            Team.MessageQueryManager.RemoveMessageFromQuery(processor);
        processorList.Clear();
        (teamMessage, parent) = (null, null);
    }

    public virtual void Perform(TeamMessageProcessType behaviour, TeamMessage? message, Action callback) => HidePanel(callback);

    /// <summary>Grows the bubble in from nothing, wider first.</summary>
    public void ShowPanel(Action? callback = null)
    {
        Bubble.KillTweens();
        Bubble.Scale = Vector2.Zero;
        Node.Active = true;
        Tween.Value(0, 1, GrowX, x => Bubble.Scale = Bubble.Scale with { X = x }).Eased(Ease.OutCubic).For(Bubble);
        Tween.Value(0, 1, GrowY, y => Bubble.Scale = Bubble.Scale with { Y = y }).Eased(Ease.OutCubic).Delayed(GrowDelay)
            .Then(() => callback?.Invoke()).For(Bubble);
    }

    /// <summary>Shrinks the bubble away, then asks the list to drop the row.</summary>
    public virtual void HidePanel(Action callback)
    {
        Tween.Value(Bubble.Scale.X, 0, GrowX, x => Bubble.Scale = Bubble.Scale with { X = x }).Eased(Ease.OutCubic).For(Bubble);
        Tween.Value(Bubble.Scale.Y, 0, GrowY, y => Bubble.Scale = Bubble.Scale with { Y = y }).Eased(Ease.OutCubic).Delayed(GrowDelay)
            .Then(() => Removed(callback)).For(Bubble);
    }

    protected void Removed(Action callback)
    {
        if (parent is { } list && teamMessage is { } message)
            list.HidePanel(message.MessageID, callback);
        else
            callback();
    }

    /// <summary>Queues a change of this row behind the list's other changes.</summary>
    protected void Queue(TeamMessageProcessType behaviour)
    {
        var processor = new TeamMessageProcessor(this, behaviour);
        processorList.Add(processor);
        Team.MessageQueryManager.AddNewMessageToQuery(processor);
    }

    /// <summary>The coins that fly up from a button and fade.</summary>
    protected static void FlyCoin(Node coin, float rise)
    {
        var home = coin.Position;
        coin.KillTweens();
        (coin.Active, coin.Alpha) = (true, 1);
        coin.MoveYTo(home.Y + rise, 0.5f).Eased(Ease.OutCubic).For(coin);
        coin.FadeTo(0, 0.5f).Delayed(0.4f).Then(() => (coin.Active, coin.Position, coin.Alpha) = (false, home, 1)).For(coin);
    }
}
