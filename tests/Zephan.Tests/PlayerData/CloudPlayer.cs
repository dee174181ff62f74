using Zephan.Map;
using Zephan.Services;

namespace Zephan.Tests.PlayerData;

/// <summary>What a player does with the account and the cloud save, as steps of a journey.</summary>
static class CloudPlayer
{
    public static readonly DocumentPath UserDatas = DocumentPath.Parse("/Framework/DataSave/UserDatas");

    /// <summary>The signed-in user's save document, as the store holds it now.</summary>
    public static DocumentSnapshot CloudSave(this TestGame game)
    {
        var user = GameManager.PlayerData.GetString(Constant.PlayerData.UserUID);
        DocumentReply? reply = null;
        Platform.Documents.Get(UserDatas.Child(user), answer => reply = answer);
        game.WaitUntil(() => reply is not null);
        Assert.True(reply!.Value.Succeeded, reply.Value.Error);
        return reply.Value.Snapshot!;
    }
}
