/*
 * Loads reward panels on demand and keeps them by type. CreateRewardPanel answers within the call
 * when the panel is in rewardPanelDic, and otherwise instantiates the asset named after the enum
 * value. panelLoads keeps the handle of a load from its start, so that ReleasePanels can release
 * it.
 */
namespace Zephan.Rewards;

// Each panel is loaded once, and kept until the scene changes.
public sealed partial class RewardManager
{
    readonly Dictionary<RewardPanelType, RewardPanel> rewardPanelDic = [];
    readonly Dictionary<RewardPanelType, AssetHandle<Node>> panelLoads = [];

    public bool GetRewardPanel(RewardPanelType rewardPanelType, out RewardPanel? rewardPanel) =>
        rewardPanelDic.TryGetValue(rewardPanelType, out rewardPanel);

    /// <summary>Hands over the panel of that type: at once if it is there, else when it has loaded.</summary>
    public void CreateRewardPanel(RewardPanelType rewardPanelType, Action<RewardPanel> onCreateComplete, Action? onFail = null)
    {
        if (rewardPanelDic.TryGetValue(rewardPanelType, out var loaded))
        {
            onCreateComplete(loaded);
            return;
        }

        if (panelLoads.ContainsKey(rewardPanelType))
            return;

        panelLoads[rewardPanelType] = Assets.Instantiate($"{rewardPanelType}", Node).Then(load =>
        {
            if (!load.IsValid)
                return;

            if (load.Result?.Get<RewardPanel>() is { } panel)
            {
                // Hides what was just built, so that nothing shows before the presentation starts.
                panel.OnHide(quickHide: true, null);
                // The panel is stored before the callback runs, so GetRewardPanel already finds it
                // there.
                onCreateComplete(rewardPanelDic[rewardPanelType] = panel);
                return;
            }

            Log.Error("load {0} fail", rewardPanelType);
            // Dropping the handle lets a later request try the load again.
            panelLoads.Remove(rewardPanelType);
            onFail?.Invoke();
        });
    }

    void ReleasePanels()
    {
        foreach (var panel in rewardPanelDic.Values)
        {
            panel.CustomRewardArea?.OnRelease();
            panel.OnRelease();
        }

        foreach (var load in panelLoads.Values)
            load.Release();
        rewardPanelDic.Clear();
        panelLoads.Clear();
    }
}
