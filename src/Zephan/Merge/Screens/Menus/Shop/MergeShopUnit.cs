namespace Zephan.Merge;

/// <summary>A section of the merge shop: its main button, its countdown, and its item cells.</summary>
public abstract class MergeShopUnit : Component
{
    protected DelayButton? m_Button;
    protected ClockBar m_ClockBar = null!;
    protected readonly List<MergeShopItemSlot> m_MergeShopItemUnits = [];
    protected MergeShopMenu m_Menu = null!;

    protected static SettingComponent Setting => GameManager.Setting;

    protected static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    /// <summary>Fills the section from the saved counters, for the shop that holds it.</summary>
    public virtual void OnSpawn(MergeShopMenu menu)
    {
        m_Menu = menu;
        m_Button?.SetListener(OnButtonClick);
    }

    public virtual void OnUnspawn()
    {
        m_Button?.SetListener(null);
        m_Button?.Node.Active = false;
        m_ClockBar.Timer.OnReset();
    }

    public virtual void OnButtonClick() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) => m_ClockBar.OnUpdate(elapseSeconds, realElapseSeconds);

    /// <summary>Counts down to the next midnight, and then starts the section over.</summary>
    protected void CountToMidnight(Action atMidnight)
    {
        m_ClockBar.Timer.OnReset();
        m_ClockBar.StartCountdown(Clock.Now.Date.AddDays(1));
        m_ClockBar.CountdownOver += Over;

        void Over(object? sender, CountdownOverEventArgs e)
        {
            m_ClockBar.CountdownOver -= Over;
            atMidnight();
        }
    }

    /// <summary>What was bought rises from where it was bought, and fades.</summary>
    public static void ShowMergePropGetTip(Node parent, int propId, int num, bool isEnergy, Vector2 startPos, float delayTime)
    {
        GameManager.Resource.InstantiateAsync(MergeItemSlot.TipAssetName, parent).Completed += done =>
        {
            if (done.Status != ResourceOperationStatus.Succeeded || done.Result is not { } tip)
                return;

            var slot = tip.Require<MergeItemSlot>();
            slot.OnInit(propId, num, isEnergy);
            (tip.Alpha, tip.Scale, tip.Active, tip.WorldPosition) = (1, Vector2.Zero, true, startPos);
            new Sequence()
                .Insert(delayTime, tip.ScaleTo(1, 0.2f))
                .Insert(delayTime, tip.MoveBy(MergeItemSlot.TipRise, 1, Space.World).Eased(Ease.InSine))
                .Insert(delayTime + 0.6f, tip.FadeTo(0, 0.4f))
                .For(tip);
            Tween.After(delayTime + 1.4f, () =>
            {
                slot.OnRelease();
                GameManager.Resource.ReleaseInstance(done);
            }).For(tip);
        };
    }
}
