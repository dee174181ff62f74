namespace Zephan.Level;

partial class GameSkillButtonManager
{
    const float FreeScale = 1.1f, PunchScale = 1.25f, PunchSeconds = 0.2f;

    /// <summary>How much larger than its eager look a nudge shows the body at most.</summary>
    const float NudgeRoom = 1.1f;

    /// <summary>The orders on the interface layer: over the panel, and over a guide's mask.</summary>
    protected const int RaisedOrder = 11, FocusOrder = 31;

    public Button skillButton = null!;
    public Node skillBody = null!;
    public Sprite background = null!;

    protected Sprite fillImage = null!;
    Node lockImage = null!, skillImage = null!, badges = null!, numAddTip = null!, numShowTip = null!, numInfiniteTip = null!;
    Node fullEffect = null!, tip = null!;
    Label numShowText = null!;
    ObjectShaker shaker = null!;

    /// <summary>Lets the cancel panel lie over the whole button.</summary>
    public void SetCoverLayer() => fullEffect.Sorting = numInfiniteTip.Sorting = null;

    public virtual void SetNormalLayer() => Raise(RaisedOrder);

    public virtual void SetFocusLayer() => Raise(FocusOrder);

    public void ShowPunchAnim()
    {
        skillBody.KillTweens(complete: true);
        skillBody.ScaleTo(skillBody.Scale * PunchScale, PunchSeconds).Looped(2, yoyo: true);
    }

    protected override Node Build()
    {
        var face = Ui.Group(
            Ui.Picture("battle_Ordinary_SkillButton", out background).At(0, -5),
            Ui.Picture("skill_energy", out fillImage),
            Ui.Icon($"{type}", 122).As(out skillImage),
            Ui.Icon("icon_lock", 92).As(out lockImage).Hidden(),
            Ui.Icon("fx_sparkle", 40).At(-48, 50).Having(new Spin(40)).As(out tip),
            Ui.Group(Ui.Icon("fx_ring", 190).Tinted(Palette.Gold).Glowing().Breathing(), Kit.Sparkles(170, 170))
                .As(out fullEffect).Hidden(),
            new Node("Badges",
                Ui.Icon("icon_plus", 66).As(out numAddTip).Hidden(),
                Ui.Icon("badge", 66).With(Kit.Number("", out numShowText, 44).Scaled(0.72f)).As(out numShowTip)).At(60, -56)
                    .As(out badges),
            Ui.Icon("badge", 66).With(Ui.Icon("icon_infinite", 48)).At(60, -56).As(out numInfiniteTip).Hidden());
        (fillImage.Fill, fillImage.FillAmount) = (Fill.FromBottom, 0);
        face.Having(shaker = new ObjectShaker { AngleShake = 6, CycleCount = 3, ShakeBetweenTime = 1.6f, Enabled = false });
        var node = Kit.Pressable(new Node("Body", Ui.Group(face).As(out skillBody)).Sized(176, 176), out var button);
        skillButton = button;
        return node;
    }

    protected virtual void RefreshView()
    {
        var (isLocked, isFree) = (Status == SkillButtonStatus.Locked, canFreeUse || Status == SkillButtonStatus.Infinite);
        (lockImage.Active, skillImage.Active, badges.Active) = (isLocked, !isLocked, !isFree);
        numAddTip.Active = Status == SkillButtonStatus.UseUp;
        numShowTip.Active = Status == SkillButtonStatus.Available;
        numInfiniteTip.Active = Status == SkillButtonStatus.Infinite;
        if (numInfiniteTip.Active)
            fillImage.FillAmount = 1;

        if (isFree)
            ShowEagerBody(FreeScale);
        else
            ShowPlainBody();
    }

    /// <summary>
    /// Has what the body shows drawn in advance at the size of that look, and of the nudges that energy landing on it
    /// gives it, before it comes: the frame that swells it would otherwise draw the larger pictures itself, in the midst
    /// of a level's win.
    /// </summary>
    protected void PrefetchEagerBody(float scale)
    {
        foreach (var sprite in skillBody.GetAllBelow<Sprite>())
        {
            if (sprite.Node.IsLive)
                sprite.PrefetchGrown(scale * NudgeRoom / skillBody.Scale.X);
        }
    }

    /// <summary>The look of a prop that is free: larger, sparkling and fidgeting.</summary>
    protected void ShowEagerBody(float scale)
    {
        skillBody.KillTweens();
        (skillBody.Scale, fullEffect.Active, tip.Active, shaker.Enabled) = (new Vector2(scale), true, false, true);
        shaker.Restart();
    }

    void ShowPlainBody()
    {
        skillBody.KillTweens();
        shaker.OnReset();
        (skillBody.Scale, fullEffect.Active, shaker.Enabled) = (Vector2.One, false, false);
        tip.Active = !hideTip && Status != SkillButtonStatus.Locked;
    }

    void Raise(int order) =>
        (fullEffect.Sorting, numInfiniteTip.Sorting) = (new(SortLayer.UI, order + 1), new(SortLayer.UI, order + 2));
}
