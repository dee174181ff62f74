namespace Zephan.Teams;

/// <summary>New ids for teams, drawn from the game's one seed so that the same game makes the same ids.</summary>
static class TeamIds
{
    /// <summary>A GUID in its 36-character hyphenated lower-case form.</summary>
    public static string NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var index = 0; index < bytes.Length; index++)
            bytes[index] = (byte)Dice.Rules.Range(0, 256);
        bytes[7] = (byte)((bytes[7] & 0x0f) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3f) | 0x80);
        return new Guid(bytes).ToString("D");
    }

    /// <summary>A random key of a team, from 0 to 100.</summary>
    public static float NewRandom() => Dice.Rules.Range(0f, 100f);
}
