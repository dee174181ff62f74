namespace Zephan.LevelUI;

/// <summary>A popup that interrupts a level, and wears the look of its difficulty.</summary>
public abstract class LevelMenu : PopupMenuForm
{
    protected PopupFrame frame = null!;

    readonly List<DelayButton> buttons = [];
    LevelDifficulty currentDifficulty = LevelDifficulty.NORMAL;

    /// <summary>Otherwise the league's look only comes with a change of difficulty.</summary>
    protected virtual bool AlwaysShowsLeague => true;

    public override void OnInit(object? userData = null)
    {
        Bind(frame.CloseButton, OnClose);
        InitDifficultyLayout();
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        buttons.ForEach(static button => button.OnReset());
        buttons.Clear();
        base.OnReset();
    }

    public override void OnPause() => buttons.ForEach(static button => button.Interactable = false);

    public override void OnResume() => buttons.ForEach(static button => button.Interactable = true);

    public override void OnReveal()
    {
        if (isInit)
            UIComponent.Instance.ShowBlackBg(0);
        base.OnReveal();
    }

    public override void OnClose() => Close();

    /// <summary>The button answers until the next reset, but not while the menu is paused.</summary>
    protected void Bind(DelayButton button, Action clicked)
    {
        button.SetListener(clicked);
        buttons.Add(button);
    }

    protected virtual void Dress(Skin skin) => frame.SetSkin(skin);

    void InitDifficultyLayout()
    {
        var (difficulty, isLeague) = (GameManager.Level.LevelDifficulty, GameManager.Activity.PeekRankManager.CheckIsOpen());
        if (difficulty == currentDifficulty && !(isLeague && AlwaysShowsLeague))
            return;

        currentDifficulty = difficulty;
        Dress(LevelSkin.Page);
    }
}
