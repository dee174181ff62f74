namespace Zephan.Ranks;

/// <summary>
/// The look of a row of every ranked table, pooled and shown for one row after another: the place (a medal for the
/// first three), a face, a name, the count beside its icon, and what the place pays, whose tap tells more. The own row
/// lies on a golden card.
/// </summary>
public abstract class RankRowView(bool isOwn) : Component
{
    public const float Height = 166;

    /// <summary>The side of the medal that the first three places show.</summary>
    internal const float MedalSize = 104;
    const float Width = 760, CardHeight = 150, FaceX = 180, NameX = 362, NameWidth = 230, CountX = -200, RewardX = -66;

    protected Label placeText = null!, crownNum = null!;
    protected Sprite medal = null!, countIcon = null!;
    protected NamePanelManager namePanel = null!;
    protected DelayButton rewardButton = null!, mainButton = null!;

    /// <summary>What the place pays; hidden for a place that pays nothing.</summary>
    protected Node reward = null!;

    Node medalNode = null!;

    protected bool IsOwn => isOwn;

    /// <summary>The face: a player's head or a team's badge.</summary>
    protected abstract Node Face();

    /// <summary>What a place pays, in the slot at the row's end.</summary>
    protected abstract Node Reward();

    protected abstract string CountIcon { get; }

    /// <summary>The size of the name's letters: long names take smaller ones.</summary>
    protected virtual float NameSize => 40;

    /// <summary>The place, or "-" for none; the first three show their medals instead.</summary>
    protected void ShowPlace(int place, bool hasMedal = true)
    {
        placeText.Text = place > 0 ? $"{place}" : "-";
        var picture = hasMedal ? Medals.Of(place) : null;
        (medalNode.Active, placeText.Node.Active) = (picture is not null, picture is null);
        if (picture is not null)
            medal.Show(picture);
    }

    protected void ShowName(string name, bool isVip, int length = RankRows.NameLength) => namePanel.OnInit(name, isVip, length);

    protected void ShowCount(int count) => crownNum.Text = $"{count}";

    /// <summary>What a tap on the place's reward does; none leaves it still.</summary>
    protected void OnRewardTap(Action? tap) => rewardButton.SetListener(tap);

    /// <summary>What a tap on the row does; a row without one does not answer.</summary>
    protected void OnRowTap(Action? tap)
    {
        mainButton.SetListener(tap);
        mainButton.Interactable = tap is not null;
    }

    public virtual void OnRelease()
    {
        rewardButton.SetListener(null);
        OnRowTap(null);
    }

    protected override Node Build() => Ui.Group(Kit.Pressable(
        Ui.Picture(isOwn ? "card_gold" : "card").Sized(Width, CardHeight).With(
            Kit.Number("", out placeText, 48, isOwn ? MaterialPresetName.Btn_Yellow : MaterialPresetName.Btn_Blue)
                .Sized(100, 80).Pinned(Anchor.Left, 62, 0),
            Ui.Icon(null, MedalSize, out medal).Pinned(Anchor.Left, 62, 0).As(out medalNode),
            Face().Pinned(Anchor.Left, FaceX, 0),
            Kit.PlayerName(out namePanel, NameWidth, NameSize).Pinned(Anchor.Left, NameX, 0),
            Ui.Picture("pill").Sized(150, 64).Pinned(Anchor.Right, CountX, 0).With(
                Ui.Icon(CountIcon, 64, out countIcon).Pinned(Anchor.Left, 4, 0),
                Kit.Plain("", out crownNum, 38).Stretched(new Insets(64, 4, 10, 8))),
            Kit.Pressable(Reward(), out rewardButton).Named("Reward").Pinned(Anchor.Right, RewardX, 0).As(out reward)),
        out mainButton)).Sized(Width, Height);
}
