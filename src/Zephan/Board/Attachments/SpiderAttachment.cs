using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>
/// A spider whose rope net holds up the balls around its own, as the top row does. The net goes with the ball in its centre,
/// or with the last of those around it.
/// </summary>
public sealed class SpiderAttachment : AttachmentBase
{
    const float FleeCheckSeconds = 0.2f;

    /// <summary>The ways to the six neighbours, in squares, in the order in which the grid walks them.</summary>
    static readonly Vector2[] Ring = [new(-0.5f, 1), new(0.5f, 1), new(-1, 0), new(1, 0), new(-0.5f, -1), new(0.5f, -1)];

    /// <summary>The places of the ring that lie side by side.</summary>
    static readonly (int From, int To)[] Rim = [(0, 1), (1, 3), (3, 5), (5, 4), (4, 2), (2, 0)];

    Node[] anchors = null!;
    Rope[] ropes = null!;
    float timer;

    protected override int SortingBase => 4400;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        CheckAroundBalls();
    }

    public override void OnHitted() => CheckAroundBalls();

    public override void OnAroundBallDestroy() => CheckAroundBalls();

    public override void OnBallDestroy()
    {
        if (GameManager.PlayerData.NowLevel == showRopeNetBallGuideLevel && GameManager.DataNode.GetData(GuideFlags.Rope, false))
            GameManager.DataNode.SetData(GuideFlags.SecondRope, true);
        BreakOff();
    }

    public override void Destroy()
    {
        GameManager.Sound.PlayAudio("SFX_rope");
        base.Destroy();
    }

    protected override Node BuildBody()
    {
        anchors = Array.ConvertAll(Ring, way => Ui.Picture("net_hoop").At(PlaceOf(way)).Turned(PlaceOf(way).Angle()));
        ropes = Array.ConvertAll(Rim, side => Create(new Rope(anchors[side.From], anchors[side.To])));
        return Ui.Group([.. ropes, .. anchors, Ui.Rig("spider", "idle").Named("Clinch")]);

        static Vector2 PlaceOf(Vector2 way) => way * squareSize * Screen.UnitsPerWorldUnit;
    }

    // In a flee level the rising camera drops balls without telling their neighbours.
    protected override void OnFrame()
    {
        if (Level.TargetType == LevelTargetType.Flee && (timer -= Time.Delta) <= 0)
            CheckAroundBalls();
    }

    void CheckAroundBalls()
    {
        timer = FleeCheckSeconds;
        if (AttributionBall.FilledSquare is not { } centre)
            return;
        var next = 0;
        foreach (var place in Level.Grid.Around(centre))
        {
            if (place != centre)
                anchors[next++].Active = place?.Busy is { IsAvailable: true, isCanFloat: false };
        }
        Array.ForEach(ropes, static rope => rope.CheckStatus());
        if (AttributionBall.attachmentIndex != 0 && !Array.Exists(anchors, static anchor => anchor.Active))
            BreakOff();
    }
}
