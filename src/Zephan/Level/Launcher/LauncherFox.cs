namespace Zephan.Level;

/// <summary>The fox beside the launcher. He throws each shot, frets over the last moves and cheers a win.</summary>
sealed class LauncherFox : Component
{
    Rig rig = null!;

    static string Mood => GameManager.Level switch
    {
        { DataAvailable: false } => FoxClip.Idle,
        var level when level.CheckGameWin() => FoxClip.Cheer,
        { TargetType: not LevelTargetType.Bonus } level when level.CurrentStepLimit <= LastMoves(level.TotalStepLimit) => FoxClip.Worry,
        _ => FoxClip.Idle,
    };

    // The last few moves, and never more than half of them: a short opening level is not in danger at its first shot.
    static int LastMoves(int total) => Math.Min(StepLimitManager.FewMoves, total / 2);

    public void Throw() => rig.Play(FoxClip.Throw);

    // He throws once a shot has gone; while a finger aims, he only breathes.
    protected override Node Build()
    {
        var fox = Ui.Rig("Fox", out rig, FoxClip.Idle).Scaled(0.7f);
        fox.MovesOfItsOwn = true;
        return fox;
    }

    protected override void OnFrame()
    {
        if (rig.Clip != Mood && !(rig.Clip == FoxClip.Throw && rig.IsPlaying))
            rig.Play(Mood, loop: true);
    }
}
