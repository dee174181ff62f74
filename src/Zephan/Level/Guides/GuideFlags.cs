namespace Zephan.Level;

/// <summary>The data nodes that keep a level's guides from coming twice.</summary>
public static class GuideFlags
{
    /// <summary>These last for a run of the game.</summary>
    public const string Shoot = "ShootGuideMenu", ChangeBall = "ChangeBallGuide", Bounce = "BounceGuide", Gems = "ShootCollectGemsGuide";

    /// <summary>So do these: the rope net's first guide has been shown, and a net has been torn since.</summary>
    public const string Rope = "ShowRopeBallGuide", SecondRope = "ShowSecondRopeBallGuide";

    /// <summary>This attempt has had its ball guide.</summary>
    public const string Ball = "ShowBallGuide";
}
