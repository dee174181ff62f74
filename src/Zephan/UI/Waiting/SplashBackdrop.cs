namespace Zephan.UI;

/// <summary>The splash's landscape alone. It hides the map during the frames before the splash itself can be shown.</summary>
public sealed class SplashBackdrop : Runtime.UIForm
{
    public const string AssetName = nameof(SplashBackdrop);

    /// <summary>The picture, enlarged to fill a tall screen.</summary>
    public static Node Landscape() => Ui.Picture("splash_valley").Scaled(Screen.Height / Screen.DesignSize.Y);

    protected override Node Build() => Ui.Group(Landscape()).Stretched();
}
