namespace Zephan.Map;

// The team's button shows in red how many teammates ask for a life, and in green that the player may ask again.
public sealed partial class MapBottomSlider
{
    const int MostFreeLives = 10;

    // The captions of the tabs at rest are drawn ahead a second after the bar comes, and counted as shown every few
    // seconds; the sound of a tap is made ahead with them.
    const int KeepFrames = 5 * Time.StepsPerSecond;

    int keepFrames = KeepFrames - Time.StepsPerSecond;

    DateTime endTime;
    int freeLifeNum;
    bool hasTeam, unlockTeam;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        greenNotify.Active = unlockTeam && hasTeam && freeLifeNum <= MostFreeLives && Clock.Now > endTime;
        if (++keepFrames >= KeepFrames)
        {
            keepFrames = 0;
            foreach (var tab in tabs)
                tab.KeepCaptionAhead();
            SoundExtension.PrepareUISounds();
        }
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
