using static Zephan.Core.Constant.GameConfig;

namespace Zephan.LevelUI;

/// <summary>Lists what can be met on the board, in the order in which the levels bring it.</summary>
public sealed class ElementDescribeMenu : DescribingMenu
{
    const float ListHeight = 1200, PictureScale = 1.35f;

    /// <summary>Each picture is made of layers, back to front: pictures, or rigs at rest.</summary>
    static readonly (int Level, string Name, string Description, string Layers)[] Elements =
    [
        (showFireworkBallGuideLevel, "Elements.Firework",
            "Guide.Pop a Firework and it flies off to burst a group of bubbles!", "rune_red firework"),
        (showStoneBallGuideLevel, "Elements.Stone",
            "Guide.Stone can't be popped by normal shot. Just drop them down!", "ball_stone"),
        (showBoomBallGuideLevel, "Elements.King's Bomb",
            "Guide.Hit King's Bomb to explode surrounding bubbles!", "ball_bomb"),
        (showCloudBallGuideLevel, "Elements.Cloud",
            "Guide.Pop bubbles to disperse Clouds!", "cloud"),
        (showArrowBallGuideLevel, "Elements.Arrow",
            "Guide.Arrow destroys everything in its direction!", "arrow"),
        (showColorlessBallGuideLevel, "Elements.Colorless Bubble",
            "Guide.Colorless Bubble will be dyed into the color of the surrounding match!", "colorless"),
        (showRopeNetBallGuideLevel, "Elements.Rope Net",
            "Guide.Smash the bubble in the center of Rope Net to destroy a whole net!", "ball_blue spider"),
        (showTwoColorBallGuideLevel, "Elements.Two-Color Bubble",
            "Guide.Bubble shot with any color within Two-Color Bubble can smash it!", "half_left_red half_right_blue"),
        (showChainBallGuideLevel, "Elements.Chain",
            "Guide.Unlock Chains by making color matches with the locked bubbles!", "ball_green chain"),
        (showSecretBottleBallGuideLevel, "Elements.Secret Bottle",
            "Guide.Hit Secret Bottle and elves will help remove all bubbles of a certain color!", "secret_bottle"),
        (showSoapBubbleBallGuideLevel, "Elements.Soap Bubble",
            "Guide.Shoot Soap Bubbles to burst them!", "ball_bubble"),
        (showWindmillBallGuideLevel, "Elements.Windmill",
            "Guide.Hit Windmill to change everything around it to a random color!", "windmill_disc windmill"),
        (showSnowBallGuideLevel, "Elements.Snow Ball",
            "Elements.Any bubble can smash Snow Ball.", "ball_snow"),
        (showMorelessBallGuideLevel, "Elements.Moreless Bubble",
            "Guide.Avoid hitting the Moreless Bubble when it's negative!", "ball_plus_one"),
        (showSnowBabyBallGuideLevel, "Elements.Snow Baby",
            "Guide.Hit the naughty Snow Baby to stop him spitting out bubbles!", "snow_baby"),
        (showCrownBallGuideLevel, "Elements.Crown",
            "Guide.Crown changes color as the bubble you're shooting!", "ball_violet ball_crown"),
        (showIceBallGuideLevel, "Elements.Ice",
            "Guide.Crack Ice by making matches around it!", "ball_red ice"),
        (showBonus5BallGuideLevel, "Elements.Bonus Bubble",
            "Guide.Hit Bonus Bubble before the count down ends!", "ball_plus_five moves_plus_5"),
        (showTeddyBearBallGuideLevel, "Elements.Teddy Bear",
            "Guide.Teddy Bear opens and closes its mouth after every shot!", "bear"),
        (showRocketBallGuideLevel, "Elements.Rocket",
            "Guide.Hit Rocket and clear everything in the row!", "row_rocket"),
        (showDarkCloudBallGuideLevel, "Elements.Dark Cloud",
            "Guide.Dark Clouds will keep moving and leave fluffy clouds behind!", "black_cloud"),
        (showSmallFireworksBallGuideLevel, "Elements.Fireworks Bundle",
            "Guide.Fireworks Bundle is made of 3 fireworks. Hit it to launch all of them!", "fireworks_bundle"),
        (showHelmetBallGuideLevel, "Elements.Soldier Bubble",
            "Guide.Aim at Soldiers Bubbles to lift their helmets!", "ball_yellow helmet"),
        (showCrystalBallGuideLevel, "Elements.Crystal",
            "Guide.Hit Crystal to burst all bubble groups around them!", "crystal_cluster"),
        (showDoveBallGuideLevel, "Elements.Bird",
            "Guide.Keep the Bird away by bursting its bubble!", "ball_pink dove"),
        (showGearBallGuideLevel, "Elements.Ship Wheel",
            "Guide.Ship Wheel rotates clockwise after every shot!", "ship_wheel ship_wheel_hub"),
    ];

    public override void OnInit(object? userData = null)
    {
        Log.Info("NowLevel{0}", GameManager.PlayerData.NowLevel);
        base.OnInit(userData);
    }

    protected override Node Build() => Kit.Popup("Elements.Elements", out closeButton,
        Ui.Scroll(Ui.Column(16, [.. Elements.Select(element => Row(element).Node)]), out _).Sized(Kit.PageWidth, ListHeight));

    static ElementDescribeArea Row((int Level, string Name, string Description, string Layers) element) => Create(
        new ElementDescribeArea(
            Ui.Group([.. element.Layers.Split(' ').Select(Layer)]).Scaled(PictureScale), element.Name, element.Description, element.Level));

    static Node Layer(string address) => Assets.Find<RigData>(address) is null ? Ui.Picture(address) : Ui.Rig(address);
}
