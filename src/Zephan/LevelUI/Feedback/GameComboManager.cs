using Zephan.Level;

namespace Zephan.LevelUI;

/// <summary>The combo counter, the words of praise and the tips of ready skills. Tips come one at a time, in turn.</summary>
public sealed class GameComboManager : Component
{
    public const string ComboAsset = "Combo", GreatTip = "GreatTip", ExcellentTip = "ExcellentTip", IncredibleTip = "IncredibleTip";
    public const string BombTip = "BombTip", RocketTip = "RocketTip", Arabic = "Arabic";

    /// <summary>Praise that comes sooner after the last is let go: a long chain of clears earns one word.</summary>
    const int PraiseFrames = 500;

    const float PopSeconds = 0.2f, HoldSeconds = 0.5f, OutSeconds = 0.1f, ShadeSeconds = 0.2f;

    /// <summary>Praise swells to this before it settles at its own size, and again as it goes.</summary>
    const float Swell = 1.2f;

    /// <summary>A picture drawn at this share of its natural size is drawn at the smallest size there is.</summary>
    const float Tiniest = 1 / 32f;

    readonly Queue<string> showTipsQueue = new();
    readonly Dictionary<string, Node> tipDic = [];
    readonly List<Action> subscriptions = [];

    GameCombo? combo;
    bool isLoadingCombo, isShowingTip;
    Tween? tipSequence;
    int inspireFrameCount;
    Node darkBg = null!;

    public static GameComboManager? Instance { get; private set; }

    /// <summary>
    /// Has the pictures of the least praise drawn in advance at every size that its pop passes through, as a turn
    /// begins: the praise comes in the frame of a large clear, which otherwise drew them itself. Those already drawn are
    /// not asked for again. The size that the greatest praise swells to is the largest that any is shown at: a praise
    /// that reaches it has no larger one drawn in case it grew on, which went to the GPU in a frame of its own, for
    /// nothing.
    /// </summary>
    public static void PrefetchPraise()
    {
        foreach (var (name, size) in FeedbackCatalogue.PraisePictures)
        {
            if (Assets.Find<Picture>(name) is not { } picture)
                continue;
            var swollen = size * Swell / MathF.Max(picture.Size.X, picture.Size.Y);
            picture.PrefetchLargestAt(swollen * FeedbackCatalogue.GreatestPraise);
            for (var zoom = swollen; zoom >= Tiniest; zoom /= 2)
                picture.PrefetchAt(zoom);
        }
    }

    public bool IsInit { get; set; }

    /// <summary>A tip is on the screen.</summary>
    public bool IsShowingTip => isShowingTip;

    public IEnumerable<string> WaitingTips => showTipsQueue;

    public void OnInit()
    {
        if (IsInit)
            return;
        IsInit = true;
        subscriptions.Add(GameManager.Event.Listen<ComboTriggerEventArgs>(e => OnComboTrigger(e.ComboTimes)));
        subscriptions.Add(GameManager.Event.Listen<EnergySkillReadyEventArgs>(e => OnEnergySkillReady(e.SkillType, e.ShowTips)));
        subscriptions.Add(GameManager.Event.Listen<ShowInspireTipEventArgs>(e => OnShowInspireTip(e.TipName)));
    }

    /// <summary>After a win: hears no more, and drops what waits. A tip on the screen plays to its end.</summary>
    public void OnReset()
    {
        if (!IsInit)
            return;
        subscriptions.ForEach(static unsubscribe => unsubscribe());
        subscriptions.Clear();
        showTipsQueue.Clear();
        IsInit = false;
    }

    public void OnRelease()
    {
        OnReset();
        combo?.OnHide();
        foreach (var tip in tipDic.Values)
            tip.Active = false;
        tipSequence?.Kill();
        tipSequence = null;
        // The tip that was cut short would otherwise hold the queue for good.
        isShowingTip = false;
        darkBg.KillTweens();
        darkBg.Active = false;
    }

    protected override Node Build() => Ui.Canvas("Feedback", new(SortLayer.UI, 16),
        Kit.Glow(900, Color.Hex(0x0b0620)).Faded(0).As(out darkBg).Hidden());

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        subscriptions.ForEach(static unsubscribe => unsubscribe());
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        if (showTipsQueue.Count > 0 && !isShowingTip)
            ShowTip(showTipsQueue.Dequeue());
    }

    static bool IsArabic => GameManager.Localization.Language == AppFramework.Localization.Language.Arabic;

    static GameSkillButtonManager? ButtonOf(SkillPropType type) => Hud.SkillPanel?.ButtonOf(type);

    void OnComboTrigger(int comboTimes)
    {
        if (comboTimes < 2 || !IsInit || ButtonOf(SkillPropType.Straight_Punch) is not { } button)
            return;

        var position = button.Node.WorldPosition;
        if (combo is { } shown)
        {
            shown.OnInit(comboTimes);
            shown.OnShow(position);
        }
        else if (!isLoadingCombo)
        {
            isLoadingCombo = true;
            GameUtility.InstantiateAsync(IsArabic ? Arabic + ComboAsset : ComboAsset, Node, view =>
            {
                isLoadingCombo = false;
                combo = view.Require<GameCombo>();
                combo.OnInit(comboTimes);
                combo.OnShow(position);
            }, () => isLoadingCombo = false);
        }

        var body = button.skillBody;
        body.KillTweens();
        new Sequence()
            .Append(body.PunchScale(new Vector2(0.1f), 0.5f, vibrato: 5))
            .Append(body.ScaleTo(1, 0.2f))
            .For(body);
    }

    void OnShowInspireTip(string tipName)
    {
        if (Time.Frame - inspireFrameCount < PraiseFrames)
            return;
        inspireFrameCount = Time.Frame;
        if (tipName.Length > 0)
            showTipsQueue.Enqueue(tipName);
    }

    void OnEnergySkillReady(SkillPropType type, bool showTips)
    {
        if (!IsInit || !showTips)
            return;
        var tip = type switch
        {
            SkillPropType.Straight_Punch => RocketTip,
            SkillPropType.Bomb => BombTip,
            _ => null,
        };
        if (tip is not null && !showTipsQueue.Contains(tip))
            showTipsQueue.Enqueue(tip);
    }

    void ShowTip(string tipName)
    {
        if (!IsInit)
            return;
        isShowingTip = true;
        if (tipDic.TryGetValue(tipName, out var cached))
        {
            Play(tipName, cached);
            return;
        }

        var address = IsArabic && tipName is GreatTip or ExcellentTip or IncredibleTip ? Arabic + tipName : tipName;
        GameUtility.InstantiateAsync(address, Node, tip =>
        {
            if (!IsInit)
            {
                tip.Destroy();
                isShowingTip = false;
                return;
            }
            tipDic[tipName] = tip;
            Play(tipName, tip);
        }, () => isShowingTip = false);
    }

    void Play(string tipName, Node tip) => tipSequence = tipName switch
    {
        BombTip => ShowSkillTipAnim(tip, SkillPropType.Bomb),
        RocketTip => ShowSkillTipAnim(tip, SkillPropType.Straight_Punch),
        _ => ShowTipAnim(tip),
    };

    Tween ShowTipAnim(Node tip)
    {
        (tip.Scale, tip.Alpha, tip.Active) = (Vector2.Zero, 1, true);
        return new Sequence()
            .Append(tip.ScaleTo(Swell, PopSeconds).Eased(Ease.OutQuad))
            .Append(tip.ScaleTo(1, PopSeconds))
            .Wait(HoldSeconds)
            .Append(tip.ScaleTo(Swell, OutSeconds))
            .Join(tip.FadeTo(0, OutSeconds))
            .Append(tip.ScaleTo(0, PopSeconds))
            .For(tip)
            .Then(() =>
            {
                tip.Active = false;
                isShowingTip = false;
            });
    }

    Tween? ShowSkillTipAnim(Node tip, SkillPropType type)
    {
        if (ButtonOf(type) is not { } button)
        {
            isShowingTip = false;
            return null;
        }

        darkBg.KillTweens();
        (darkBg.WorldPosition, darkBg.Alpha, darkBg.Active) = (tip.WorldPosition, 0, true);
        darkBg.FadeTo(1, ShadeSeconds).For(darkBg);
        var fill = tip.Require<GameSkillFillTip>();
        fill.OnInit();
        (tip.Scale, tip.Alpha, tip.Active) = (Vector2.Zero, 1, true);
        GameManager.Sound.PlayAudio("SFX_Get_ingameprop");
        return fill.ShowSkillTipAnim(button.skillBody, darkBg, () =>
        {
            GameManager.Event.Fire(this, SkillTipAnimFinishedEventArgs.Create(type));
            tip.Active = false;
            isShowingTip = false;
        });
    }
}
