namespace Zephan.Teams;

/// <summary>
/// A row of the message list, or the list itself, that carries out queued changes. Each change calls back exactly
/// once, also when it decides to show nothing.
/// </summary>
public interface ITeamMessagePerformer
{
    /// <summary>Whether the performer's node still exists; a queued change of a destroyed one completes at once.</summary>
    bool IsAlive { get; }

    void Perform(TeamMessageProcessType behaviour, TeamMessage? message, Action callback);
}
