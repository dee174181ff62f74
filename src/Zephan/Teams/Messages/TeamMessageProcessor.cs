namespace Zephan.Teams;

/// <summary>One queued, animated change of the team's message list.</summary>
public sealed class TeamMessageProcessor(ITeamMessagePerformer panel, TeamMessageProcessType behaviour, TeamMessage? teamMsg = null)
{
    public ITeamMessagePerformer panel = panel;
    public TeamMessageProcessType behaviour = behaviour;
    public TeamMessage? teamMsg = teamMsg;

    /// <summary>Carries out the change and calls back once when it has finished.</summary>
    public void ProcessRequest(Action callback)
    {
        if (!panel.IsAlive)
        {
            callback();
            return;
        }

        panel.Perform(behaviour, teamMsg, callback);
    }
}
