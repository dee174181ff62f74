using System.Globalization;

namespace Zephan.Ranks;

/// <summary>
/// A leaderboard's documents in the cloud: one per term under <c>{root}/Term{0:D8}</c>, whose counter hands out the
/// serial numbers, and under each a collection "Groups" of documents "Group{0:D8}" that hold one map per member, keyed
/// by the member's index. Every answer comes on the main thread in a later frame.
/// </summary>
public sealed class RankCloud(string root)
{
    public const string CounterField = "TotalPlayerNumber";

    static IDocumentStore Store => Platform.Documents;

    public DocumentPath TermPath(int term) => DocumentPath.Parse(root).Child(string.Format(CultureInfo.InvariantCulture, "Term{0:D8}", term));

    public DocumentPath GroupPath(int term, int group) =>
        TermPath(term).Child("Groups").Child(string.Format(CultureInfo.InvariantCulture, "Group{0:D8}", group));

    /// <summary>Takes the next serial number of a term: the counter goes up by one, or starts at 1. None on failure.</summary>
    public void TakeSerialNumber(int term, Action<int?> done) =>
        Store.Transact(TermPath(term), counter =>
        {
            var taken = (counter.Data ?? new Dictionary<string, object?>()).Whole(CounterField) + 1;
            return (DocumentWrite.Merge(new Dictionary<string, object?> { [CounterField] = taken }), taken);
        }, reply =>
        {
            if (!reply.Succeeded)
                Log.Warning("The counter of term {0} gave no number: {1}", term, reply.Error);
            done(reply.Succeeded ? reply.Result : null);
        });

    /// <summary>Writes one member's map into its group, leaving the other members as they are.</summary>
    public void WriteMember(int term, GroupSeat seat, IReadOnlyDictionary<string, object?> member, Action<WriteReply> done)
    {
        var fields = new Dictionary<string, object?> { [seat.Index.ToString(CultureInfo.InvariantCulture)] = member };
        Store.Merge(GroupPath(term, seat.Group), fields, done);
    }

    /// <summary>Reads a group's members by index. A member whose field or map cannot be read is logged and left out.</summary>
    public void ReadGroup(int term, int group, Action<GroupRead> done, int groupSize = GroupSeat.GroupSize) =>
        Store.Get(GroupPath(term, group), reply =>
        {
            if (!reply.Succeeded)
            {
                done(new(null, reply.Error ?? reply.Outcome.ToString()));
                return;
            }

            var members = new List<GroupMember>();
            foreach (var (name, value) in reply.Snapshot?.Data ?? new Dictionary<string, object?>())
            {
                if (GroupSeat.IndexOf(name, groupSize) is { } index && value is IReadOnlyDictionary<string, object?> map)
                    members.Add(new(index, map));
                else
                    Log.Warning("A member {0} of group {1} cannot be read and is left out.", name, group);
            }

            done(new(reply.Snapshot?.Exists == true ? members : null, null));
        });
}
