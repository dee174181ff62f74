/*
 * Checks how team, member and message records are read from cloud documents and written back.
 * FromDocument lays a document over a record's defaults, some of which come from the player's own
 * saved data, and ToMap turns a record into fields again. The constructor from a search result is
 * stricter and throws when a field is missing. Whole numbers are given as long and narrowed to int
 * by the records.
 */
using Zephan.Teams;
using Zephan.Tests.Core;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Teams;

public sealed class RecordTests : Root
{
    public RecordTests() => Restart();

    [Fact]
    public void A_team_document_fills_in_only_what_it_holds()
    {
        Data.SetString("PlayerData.MyTeamName", "Den");
        var team = TeamInfo.FromDocument(new Dictionary<string, object?> { ["MemberNum"] = 7L, ["Random"] = 12.5, ["Stray"] = "x" });

        // The name comes from the saved data, as the document has none; openness and the level to
        // join are defaults, and the unknown field Stray is ignored.
        Assert.Equal(("Den", 7, "", true, 1, 12.5f), (team.TeamName, team.MemberNum, team.TeamRankSerialNumber, team.IsOpen, team.JoinInLevel, team.Random));
        var again = TeamInfo.FromDocument(team.ToMap());
        Assert.Equal(team.ToMap(), again.ToMap());
        Assert.DoesNotContain("TeamMembers", team.ToMap().Keys);
    }

    [Fact]
    public void A_search_result_needs_its_eight_fields()
    {
        var found = new Dictionary<string, object?>
        {
            ["TeamName"] = "Foxes",
            ["TeamId"] = "t1",
            ["IsOpen"] = false,
            ["MemberNum"] = 3L,
            ["CoLeaderNum"] = 0L,
            ["IconIndex"] = 9L,
            ["TeamScore"] = 40L,
            ["JoinInLevel"] = 25L,
        };
        var team = new TeamInfo(found);
        Assert.Equal(("Foxes", false, 25, "", false, 0f), (team.TeamName, team.IsOpen, team.JoinInLevel, team.TeamDescription, team.IsAdvancedGroup, team.Random));

        // Taking away one of the eight is enough to refuse the whole result.
        found.Remove("TeamScore");
        Assert.Throws<FormatException>(() => new TeamInfo(found));
    }

    [Fact]
    public void A_member_is_the_player_until_a_document_says_otherwise()
    {
        Data.SetString(Key.UserUID, "me");
        Data.SetBool(Key.IsZephanPassActivated, true);
        Data.NowLevel = 5000;

        var me = new TeamMemberInfo();
        // The saved level of 5000 is capped at 4000 for the team.
        Assert.Equal(("me", 4000, true), (me.UUID, me.CurrentLevel, me.IsZephanPassActivated));

        // The cap also holds for a level set later: 4200 is written to the document as 4000.
        me.CurrentLevel = 4200;
        Assert.Equal(4000L, me.ToMap()["CurrentLevel"]);
        var other = TeamMemberInfo.FromDocument(new Dictionary<string, object?> { ["UUID"] = "you", ["CurrentLevel"] = 30L });
        // A document without the pass flag means no pass, even though the player reading it has
        // one.
        Assert.Equal(("you", 30, false), (other.UUID, other.CurrentLevel, other.IsZephanPassActivated));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 8)]
    public void A_request_asks_for_more_lives_with_the_pass(bool pass, int asked)
    {
        Data.SetBool(Key.IsZephanPassActivated, pass);
        var request = new TeamMessage(TeamMessageType.RequestLives);

        Assert.Equal((asked, 0, true), (request.TotalLifeNum, request.CurrentLifeNum, request.IsAccess));
        Assert.Equal([], request.SenderNames);
        var read = TeamMessage.FromDocument(request.ToMap());
        Assert.Equal((asked, TeamMessageType.RequestLives, pass), (read.TotalLifeNum, read.MessageType, read.IsZephanPassActivated));
        // Only a request for lives carries a list of senders; for a chat line the field is written
        // as null.
        Assert.Null(new TeamMessage(TeamMessageType.ChatMessage).ToMap()["SenderNames"]);
    }

    [Fact]
    public void A_message_without_its_flags_reads_as_open_and_without_the_pass()
    {
        var message = TeamMessage.FromDocument(new Dictionary<string, object?> { ["MessageType"] = 8L, ["MessageContent"] = "hi" });
        Assert.Equal((true, false, "hi"), (message.IsAccess, message.IsZephanPassActivated, message.MessageContent));
    }
}
