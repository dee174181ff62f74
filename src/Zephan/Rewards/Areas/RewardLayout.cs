namespace Zephan.Rewards;

/// <summary>Where the icons of a presentation stand, by their number.</summary>
static class RewardLayout
{
    const int UpperArc = 5;

    // The rows from the top, for one icon up to twelve.
    static readonly (int Count, float Y, float Step)[][] Rows =
    [
        [(1, 0, 0)],
        [(2, 0, 340)],
        [(3, 0, 310)],
        [(2, 180, 360), (2, -180, 360)],
        [(3, 150, 310), (2, -150, 320)],
        [(3, 150, 310), (3, -150, 310)],
        [(2, 270, 320), (3, 0, 310), (2, -270, 320)],
        [(3, 270, 300), (3, 0, 300), (2, -270, 340)],
        [(3, 270, 300), (3, 0, 300), (3, -270, 300)],
        [(3, 260, 270), (4, 0, 260), (3, -260, 270)],
        [(3, 260, 270), (4, 0, 260), (4, -260, 260)],
        [(4, 260, 260), (4, 0, 260), (4, -260, 260)],
    ];

    public static Vector2 PlaceOf(int index, int count)
    {
        if (count <= 0)
            Log.Error("Reward Area rewardFlyObjects count is invalid");
        if (count <= 0 || count > Rows.Length)
            return GetRewardSectorLocalPosition(index, count);

        return Rows[count - 1]
            .SelectMany(row => GameUtility.GetAveragePosition(new Vector2(0, row.Y), new Vector2(row.Step, 0), row.Count))
            .ElementAt(index);
    }

    /// <summary>Five icons on an arc, and the rest in a wave beneath it.</summary>
    public static Vector2 GetRewardSectorLocalPosition(int index, int count)
    {
        if (index < UpperArc)
        {
            var along = (index - 2) * (index % 2 == 1 ? 1.1f : 1);
            return new Vector2(200 * along, 300 * MathF.Cos(0.65f * along));
        }

        var rest = count - UpperArc;
        var fromMiddle = index - UpperArc - (rest - 1) / 2f;
        return new Vector2(fromMiddle * (rest % 2 == 1 ? 180 : 210), 200 * MathF.Cos(fromMiddle) - 260);
    }
}
