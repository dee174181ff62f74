namespace Zephan.Rewards;

/// <summary>A plain panel and its area as a form. Nothing opens it: presentations go through <see cref="RewardManager"/>.</summary>
public sealed class RewardMenu : UIForm
{
    protected override Node Build() => Kit.Form(Create<RewardPanel>(), Create<RewardArea>());
}
