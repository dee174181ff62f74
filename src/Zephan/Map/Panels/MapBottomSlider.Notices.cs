namespace Zephan.Map;

// The team's button shows in red how many teammates ask for a life, and in green that the player may ask again.
public sealed partial class MapBottomSlider
{
    const int MostFreeLives = 10;

    DateTime endTime;
    int freeLifeNum;
    bool hasTeam, unlockTeam;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        greenNotify.Active = unlockTeam && hasTeam && freeLifeNum <= MostFreeLives && Clock.Now > endTime;
    }

    void WatchTeam()
    {
        var player = GameManager.PlayerData;
        unlockTeam = OpenLevels.HasReached(OpenLevels.Team);
        endTime = player.GetDateTime(Constant.PlayerData.RequestEndTime);
        freeLifeNum = FreeLifeStringPrasing.Instance.GetFreeLivesNum();
        hasTeam = player.GetString(Constant.PlayerData.MyTeamID) != "";
        // The team's listeners may have counted the requests before the map was built.
        ShowUnhelped(GameManager.Team.unHelpedMessageList.Count);

        Listen<LifeRequestNumChangedEventArgs>(OnUnHelpNumChanged);
        Listen<GreenNotifyCheckEventArgs>(check => (endTime, freeLifeNum) = (check.RequestEndTime, check.FreeLifeNum));
        Listen<HasTeamStatusChangedEventArgs>(change => hasTeam = change.NewStatus);
    }

    void OnUnHelpNumChanged(LifeRequestNumChangedEventArgs requests) => ShowUnhelped(requests.NewNum);

    void ShowUnhelped(int count)
    {
        redNotify.Active = unlockTeam && hasTeam && count > 0;
        redNum.SetRedNumSignText(count);
    }
}
