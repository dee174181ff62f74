namespace Zephan.LevelUI;

// PLACEHOLDER: the least that lets a level be lost, undone and left. Delete each line and class when the real form exists.
sealed class StandInMenus : Catalogue
{
    public StandInMenus()
    {
        Add<StandInUndo>("TurnbackButton");
        Add("OutOfShotMenu", () => new StandIn(GameOverEventArgs.Create, "Common.Continue", () =>
        {
            GameManager.Level.CurrentStepLimit += 5;
            GameManager.Level.AddStoredStepLimit(5);
            Hud.Launcher?.stepLimitManager.OnRefresh();
            return GameContinueEventArgs.Create();
        }));
        Add("GamePauseMenu", () => new StandIn(null, "Common.Quit", GameOverEventArgs.Create));
        Add("SkillPropShopMenu", () => new StandIn(null, "Common.OK", null));
        Add("LimitStepRewardAds", () => new UIForm());
        Add("FleeModeLine", () => new UIForm());
        Add<GameShowBoostMenuManager>("GameShowBoostMenu");
        Add<WinningStreakChest>();
        Add<FleeModeTop>();
    }

    sealed class StandIn(Func<GameEventArgs>? closed, string term, Func<GameEventArgs>? chosen) : PopupMenuForm
    {
        public override void OnClose() => Answer(closed);

        protected override Node Build()
        {
            var node = Kit.Popup(term, out var close, Kit.Button(term, Tone.Green, out var button));
            close.Clicked += OnClose;
            button.Clicked += () => Answer(chosen);
            return node;
        }

        void Answer(Func<GameEventArgs>? answer)
        {
            Close();
            if (answer is not null)
                GameManager.Event.Fire(this, answer());
        }
    }

    sealed class StandInUndo : UIForm
    {
        DelayButton button = null!;

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            base.OnUpdate(elapseSeconds, realElapseSeconds);
            button.Node.Active = GameManager.Level.StoredDataAvailable;
        }

        protected override Node Build()
        {
            var node = Ui.Group(Kit.PictureButton("TurnbackProp", out button, 140).Named("Undo").At(400, -640));
            button.Clicked += () => GameManager.Event.Fire(this, TurnbackGameStartEventArgs.Create());
            return node;
        }
    }
}

public sealed class GameShowBoostMenuManager : UIForm
{
    public bool isShowBoostAnimFinished = true;

    public void ShowRandomBoost() { }

    public void ShowBoost(BoostType[] boostTypes) { }
}

public sealed class WinningStreakChest : UIForm
{
    public Action? onAnimComplete;

    protected override void OnFrame()
    {
        Hide();
        onAnimComplete?.Invoke();
        onAnimComplete = null;
    }
}

public sealed class FleeModeTop : Component
{
    public void PlayWinAnim() { }
}
