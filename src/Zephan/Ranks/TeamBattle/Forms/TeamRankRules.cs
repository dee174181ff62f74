namespace Zephan.Ranks;

/// <summary>The battle in three steps. It cannot be closed until all have appeared.</summary>
public sealed class TeamRankRules : PopupMenuForm
{
    public const string FormName = nameof(TeamRankRules);

    Node[] guides = [];
    bool isAnimFinish;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Kit.PopInTurn(guides).For(this).Then(() => isAnimFinish = true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        this.KillTweens();
        isAnimFinish = false;
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        if (isAnimFinish)
            Close();
    }

    protected override Node Build()
    {
        guides =
        [
            Guide("TeamRankTaskIcon", "Team.Win levels during the weekend to collect shields for your team"),
            Guide("team_battle_emblem", "Team.Your team competes with 19 other teams: the top 5 teams win coins for every member"),
            Guide("PersonRankAtlas[Leaderboard_champion]", "Team.The three members with the most shields win a boost or lives"),
        ];
        var popup = Kit.Popup("Team.Team Battle", out var closeButton,
            Ui.Column(4, guides[0], Arrow(), guides[1], Arrow(), guides[2]),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Arrow() => Ui.Icon("icon_arrow_down", 84);

        static Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, 270)
            .With(Ui.Icon(picture, 200).At(-260, 4), Kit.Text(term, 42).Sized(490, 220).At(125, 4));
    }
}
