using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>An end of the level: it records the result, then leads through menus and adverts, one after another.</summary>
public abstract class GameResultState : GameStateBase
{
    protected readonly StepQueue steps = new();

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds) =>
        steps.Update(elapseSeconds, realElapseSeconds);

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        steps.Clear();
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>Reports how a level went for which a boost had been recommended.</summary>
    internal static void RecordRecommendedBoost(int level, bool isPass)
    {
        if (!Data.GetData("PopupRecommendedBoost", false))
            return;

        var used = Data.GetData("UseRecommendedBoost", false);
        Data.SetData("PopupRecommendedBoost", false);
        Data.SetData("UseRecommendedBoost", false);
        Record(Constant.AnalyticsEvent.Recommend_Boost, new(LevelNum, level), new("IsUse", used ? "1" : "0"),
            new("IsPass", isPass ? 1 : 0));
    }

    /// <summary>A step that ends with an event, or when its start calls the action that it is handed.</summary>
    protected void AddStepUntil<TEvent>(Action<Action> start, Action? complete = null) where TEvent : GameEvent<TEvent>, new()
    {
        var isDone = false;
        Listen<TEvent>(Finish);
        steps.Add(() => start(Finish), () => isDone, complete);

        void Finish() => isDone = true;
    }

    protected void AddShowLavaTask(Action<UIForm>? onShown)
    {
        if (GameManager.Task.LavaDungeonTaskManager.AutoShowLavaDungeonMapAfterGameCondition())
            AddStepUntil<LavaDungeonMenuCloseEventArgs>(
                skip => UIComponent.Instance.ShowUIForm("LavaDungeonMenu", UIGroups.Popup, onShown, skip));
    }

    protected void AddShowInterstitialAdTask(string analyticsEvent, Action attribute) =>
        AddStepUntil<InterstitialAdCloseEventArgs>(skip =>
        {
            if (!GameManager.Ads.ShowInterstitialAd())
            {
                skip();
                return;
            }

            Record(analyticsEvent);
            attribute();
        });

    protected void AddShowRemovePopupAdsMenuTask() => steps.AddUntilDone(RemovePopupAdsMenu.ShowIfDue);
}
