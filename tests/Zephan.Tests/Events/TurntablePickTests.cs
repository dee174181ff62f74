/*
 * Checks how the two wheels choose a segment, by calling the picker directly with the reward
 * tables of a started game. The lucky wheel has a guarantee ladder, whose step is kept in the
 * player's data and moves with coin spins, while the luxury wheel has a sure first jackpot. Other
 * draws are random, so they are tested by counts over many spins with wide bounds.
 */
using Zephan.Events;
namespace Zephan.Tests.Events;

public sealed class TurntablePickTests
{
    static List<TurntableReward> Lucky => GameManager.DataTable.Get<DTNormalTurntable>("DTNormalTurntable").turntableRewardData;

    static List<TurntableReward> Luxury => GameManager.DataTable.Get<DTNormalTurntable>("DTSpecialTurntable").turntableRewardData;

    static int Step => GameManager.PlayerData.GetInt(TurntablePick.GuaranteeLevel, 1);

    [Fact]
    public void Coin_spins_climb_the_guarantee_ladder_and_other_spins_do_not()
    {
        using var game = TestGame.Start(level: 12).WaitForMap();
        var guaranteed = new List<int>();
        for (var spin = 1; spin <= 78; spin++)
        {
            var step = Step;
            // A spin not paid with coins must leave the ladder's step as it was, even between two
            // coin spins.
            Assert.NotNull(TurntablePick.Lucky(Lucky, isCoinSpin: false));
            Assert.Equal(step, Step);
            // Segment 1 can also come by chance, so a spin counts as guaranteed only if the step
            // moved as well. The gaps in the expected list are 5, 10, 1, 1, 30 and 30 spins.
            if (TurntablePick.Lucky(Lucky, isCoinSpin: true) is { Index: 1 } && Step != step)
                guaranteed.Add(spin);
        }

        Assert.Equal([1, 6, 16, 17, 18, 48, 78], guaranteed);
    }

    [Fact]
    public void A_player_without_lives_is_rescued_by_the_wheel_but_not_on_a_guaranteed_spin()
    {
        using var game = TestGame.Start(level: 12).WaitForMap();
        GameManager.PlayerData.ConsumeLifeNum(GameManager.PlayerData.LifeNum);
        // The guarantee goes before the rescue: with no lives left, the first coin spin still
        // gives segment 1.
        Assert.Equal(1, TurntablePick.Lucky(Lucky, isCoinSpin: true)!.Index);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("3", TurntablePick.Lucky(Lucky, isCoinSpin: false)!.Rewards));
    }

    [Fact]
    public void The_first_paid_luxury_spin_is_the_jackpot_and_weights_decide_the_rest()
    {
        using var game = TestGame.Start(level: 12).WaitForMap();
        Assert.Equal(1, TurntablePick.Luxury(Luxury)!.Index);
        var landed = Enumerable.Range(0, 400).Select(_ => TurntablePick.Luxury(Luxury)!.Index).ToList();
        Assert.True(landed.Distinct().Count() >= 6);
        // At most 30 of 400 is 7.5 percent, far below what a jackpot still guaranteed would give.
        Assert.InRange(landed.Count(index => index == 1), 0, 30);
    }

    [Fact]
    public void Weights_decide_and_a_weightless_segment_never_comes()
    {
        using var game = TestGame.Start(level: 12);
        // The last value is the weight. Segment 1 has 1 of 4 parts, so about 500 of 2000 draws,
        // and the bounds leave 100 on either side for chance.
        TurntableReward[] rows = [new(1, "1", "1", 1), new(2, "1", "1", 0), new(3, "1", "1", 3)];
        var draws = Enumerable.Range(0, 2000).Select(_ => TurntablePick.Weighted(rows)!.Index).ToList();
        Assert.DoesNotContain(2, draws);
        Assert.InRange(draws.Count(index => index == 1), 400, 600);
    }
}
