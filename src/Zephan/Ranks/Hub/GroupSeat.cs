namespace Zephan.Ranks;

/// <summary>
/// Where a serial number sits: serials 1 to 50 are group 1 with indexes 1 to 50, 51 to 100 group 2, and so on. A serial
/// of 0 or less sits nowhere (0, 0).
/// </summary>
public readonly record struct GroupSeat(int Group, int Index)
{
    public const int GroupSize = 50;

    public static GroupSeat Of(int serialNumber, int groupSize = GroupSize)
    {
        if (serialNumber <= 0)
            return new(0, 0);

        var remainder = serialNumber % groupSize;
        return new(serialNumber / groupSize + (remainder == 0 ? 0 : 1), remainder == 0 ? groupSize : remainder);
    }

    public static int SerialNumberOf(int group, int index, int groupSize = GroupSize) => (group - 1) * groupSize + index;

    /// <summary>A member field's name as an index, when it is a whole number from 1 to the group's size.</summary>
    public static int? IndexOf(string fieldName, int groupSize = GroupSize) =>
        int.TryParse(fieldName, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
            out var index) && index is >= 1 && index <= groupSize ? index : null;
}
