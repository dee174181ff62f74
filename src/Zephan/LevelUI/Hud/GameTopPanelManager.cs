namespace Zephan.LevelUI;

/// <summary>The panel over the board: the level's number, what is left of its goal, and the pause button.</summary>
public sealed class GameTopPanelManager : UIForm
{
    public const string FormName = "GameTopPanel";

    /// <summary>The height, down from the top of the screen, of the line of the title, the target and the pause button.
    /// A coin bar that a popup shows over the level sits on it, so that it hides the title whole.</summary>
    public const float TitleLine = -62;

    Sprite bg = null!;
    TextLocalize levelText = null!;
    bool isInit;

    public override string Name => FormName;

    public TargetBarManager TargetBarManager { get; private set; } = null!;

    public GamePauseButtonManager GamePauseButtonManager { get; private set; } = null!;

    public override void OnInit(object? userData = null)
    {
        if (isInit)
            return;

        isInit = true;
        TargetBarManager.OnInit();
        GamePauseButtonManager.OnInit();
        var skin = LevelSkin.Current;
        bg.Show($"GameAtlas[{skin.Top}]");
        TargetBarManager.Dress(skin);
        levelText.SetMaterialPreset(skin.Preset);
        levelText.SetTerm("Level.Level {0}", GameManager.Level.CurrentLevel);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        TargetBarManager.OnShow();
        GamePauseButtonManager.OnShow();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (isInit)
            TargetBarManager.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        ResetParts();
        base.OnReset();
    }

    public override void OnRelease()
    {
        ResetParts();
        base.OnRelease();
    }

    public override void OnPause() => GamePauseButtonManager.OnPause();

    public override void OnResume() => GamePauseButtonManager.OnResume();

    public override void OnCover() => GamePauseButtonManager.OnCover();

    public override void OnReveal() => GamePauseButtonManager.OnReveal();

    protected override Node Build() => Ui.Group(
            Ui.Picture("battle_Ordinary_Top", out bg).Sized(1100, 148).At(0, -74).Blocking(),
            Kit.Heading("", out levelText, 50).Sized(270, 80).At(-378, TitleLine),
            (TargetBarManager = Create<TargetBarManager>()).Node.At(0, TitleLine),
            (GamePauseButtonManager = Create<GamePauseButtonManager>()).Node.At(456, TitleLine))
        .Pinned(Anchor.Top);

    void ResetParts()
    {
        TargetBarManager.OnReset();
        GamePauseButtonManager.OnReset();
        isInit = false;
    }
}
