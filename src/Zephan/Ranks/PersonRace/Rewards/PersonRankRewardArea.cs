namespace Zephan.Ranks;

/// <summary>
/// The rewards of a race place, below its medal: one row of up to four, a grid of three by two for six, and otherwise
/// four above and the rest beneath.
/// </summary>
public sealed class PersonRankRewardArea : RewardArea
{
    const float RowY = -200, UpperRowY = -400, GridStepY = -210, IconScale = 0.75f;

    public override void OnShow(Action? callback)
    {
        foreach (var (i, icon) in rewardFlyObjects.Index())
        {
            icon.Node.Scale = new Vector2(IconScale);
            icon.Node.Position = GetRewardLocalPosition(i);
            icon.OnShow(i == rewardFlyObjects.Count - 1 ? callback : null);
        }
    }

    public override Vector2 GetRewardLocalPosition(int index) => PlaceOf(index, rewardFlyObjects.Count);

    public static Vector2 PlaceOf(int i, int n)
    {
        if (n == 6)
            return new(i % 3 * 260 - 260, i / 3 * GridStepY - 200);
        if (n <= 4)
        {
            if (i >= 4)
            {
                Log.Error("index is beyoung totalCount");
                return new((i - 4) * 260, RowY);
            }

            return new(n switch { 1 => 0, 2 => (i - 0.5f) * 290, 3 => (i - 1) * 260, _ => (i - 1.5f) * 230 }, RowY);
        }

        if (i < 4)
            return new((i - 1.5f) * 230, UpperRowY);

        var (m, j) = (n - 4, i - 4);
        return m % 2 == 1
            ? new((j - m / 2) * (m <= 3 ? 260 : 200), RowY)
            : new((j - (m - 1) / 2f) * (m <= 3 ? 290 : 230), RowY);
    }
}
