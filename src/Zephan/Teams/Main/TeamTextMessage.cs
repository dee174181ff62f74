/*
 * Fills a message row with one line of text. Build makes the bubble and its label and has to run
 * before OnInit, which words the text by the message's type; growing, shrinking and removal come
 * from the base row, acting on the node that Bubble hands it.
 */
namespace Zephan.Teams;

/// <summary>A one-line notice: who joined, left, or was removed from the team.</summary>
public sealed class TeamTextMessage : TeamMessageRow
{
    public const string AssetName = "TeamTextMessage";
    public const float RowHeight = 85;

    Node bubble = null!;
    Label msgText = null!;

    protected override Node Bubble => bubble;

    /// <summary>The names are the players' own, so the notice is put together literally, not read for tags.</summary>
    public override void OnInit(TeamMessage message, TeamMainMessagesManager list)
    {
        base.OnInit(message, list);
        var localization = GameManager.Localization;
        // Missing names become empty text instead of null. A chat message is shown as written,
        // without a lookup, and an unlisted type gives the label its present text back.
        msgText.Text = message.MessageType switch
        {
            TeamMessageType.JoinInNotify => localization.GetString("Team.{0} joined the team", message.RequesterName ?? ""),
            TeamMessageType.QuitNotify => localization.GetString("Team.{0} left the team", message.RequesterName ?? ""),
            TeamMessageType.KickOutNotify => localization.GetString("Team.{0} kicked out {1} from the team",
                message.RequesterName ?? "", message.KickedOutName ?? ""),
            TeamMessageType.JoinInRequestNotify => localization.GetString("Team.{0} was accepted to the team by {1}",
                message.RequesterName ?? "", message.HandlerName ?? ""),
            TeamMessageType.ChatMessage => message.MessageContent ?? "",
            _ => msgText.Text,
        };
    }

    /// <summary>
    /// The bubble is 85 - 14 = 71 high, so 14 units of the row's height stay free around it.
    /// </summary>
    protected override Node Build() => new Node("NoticeRow").Sized(1000, RowHeight).With(
        Ui.Picture("inset_dark").Sized(900, RowHeight - 14).As(out bubble).With(
            Ui.Label("", TextPresets.White(34), out msgText).Stretched(new Insets(30, 6))
                .Where<Label>(label => (label.ReadsTags, label.FitsWidth, label.FitsHeight) = (false, true, true))));
}
