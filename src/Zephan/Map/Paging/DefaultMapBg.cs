namespace Zephan.Map;

/// <summary>A landscape that belongs to no decoration area.</summary>
public sealed class DefaultMapBg : UIForm
{
    public override string Name => nameof(DefaultMapBg);

    protected override Node Build() => Kit.Form(SplashBackdrop.Landscape());
}
