/*
 * Offers two buttons for one chat message: Build makes them, Init ties them to the message and
 * OnRelease unties them.
 */
namespace Zephan.Teams;

/// <summary>The bubble under a chat message, to delete or report it.</summary>
public sealed class TeamChatButtonPromptBox : PromptBox
{
    DelayButton deleteMessageButton = null!, reportMessageButton = null!;

    public void Init(TeamMessage message)
    {
        // Deleting only fires an event for its listeners to act on, while reporting calls the team
        // component directly with the message's ID.
        deleteMessageButton.SetListener(() => GameManager.Event.Fire(this, RemoveTeamMessageEventArgs.Create(message)));
        reportMessageButton.SetListener(() => GameManager.Team.ReportTeamChatMessage(message.MessageID));
    }

    public override void OnRelease()
    {
        deleteMessageButton.SetListener(null);
        reportMessageButton.SetListener(null);
    }

    protected override Node Build() => Bubble(Kit.Row(
        Kit.Button("Common.Delete", Tone.Red, out deleteMessageButton, 256, 116),
        Kit.Button("Common.Report", Tone.Amber, out reportMessageButton, 256, 116)));
}
