namespace Zephan.Board;

/// <summary>Plays the edited level in the real game, under one button that leads back to the editor.</summary>
public sealed class testScene(Node editor) : Component
{
    int wantedLevel;
    bool mustLeaveLevel;

    static object? Procedure => GameManager.IsInit ? GameManager.Procedure.CurrentProcedure : null;

    public void Play(int level)
    {
        Platform.Preferences.SetInt(Constant.PlayerData.NowLevel, level);
        (editor.Active, wantedLevel, mustLeaveLevel) = (false, level, Procedure is ProcedureGame);
        if (Stage.Root.GetBelow<GameManager>() is null)
            GameHost.Boot();
        GameManager.Level.DataLoadType = LevelDataLoadType.LoadByLevelEditor;
        if (mustLeaveLevel)
            GameManager.Event.Fire(this, GameQuitEventArgs.Create());
    }

    protected override Node Build() => Ui.Canvas("", new Sorting(SortLayer.UI, 3999),
        EditorKit.Button("Back to the editor", Tone.Amber, () => editor.Active = true, 480).Pinned(Anchor.TopLeft, 270, -80));

    protected override void OnFrame()
    {
        mustLeaveLevel &= Procedure is ProcedureGame;
        if (wantedLevel == 0 || mustLeaveLevel || Procedure is not (ProcedureOnMap or ProcedureGame))
            return;

        if (Procedure is ProcedureOnMap)
        {
            // The test pays for its own life, so that a designer never runs out.
            GameManager.PlayerData.AddLifeNum(1);
            GameManager.DataNode.SetData(LevelComponent.TargetOpenLevelNumber, wantedLevel);
            GameManager.Event.Fire(this, GameStartEventArgs.Create());
        }

        wantedLevel = 0;
    }
}
