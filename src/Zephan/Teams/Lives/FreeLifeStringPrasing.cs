using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// The lives that teammates sent in answer to the player's requests, kept as one saved text: an entry per life, each
/// the sender's name, joined by <see cref="Separator"/>. A name that begins with <see cref="PassMark"/> was sent by a
/// holder of the pass.
/// </summary>
public sealed class FreeLifeStringPrasing
{
    public const char Separator = '\u2801', PassMark = '\u2802';

    /// <summary>What an entry holds when its sender's name came empty, so that it still counts as a life.</summary>
    public const string UnknownSender = "?";

    static FreeLifeStringPrasing? instance;

    public static FreeLifeStringPrasing Instance => instance ??= new FreeLifeStringPrasing();

    static PlayerDataComponent Player => GameManager.PlayerData;

    static string Stored => Player.GetString(Key.FreeLifeStore);

    /// <summary>The name that this player leaves on a teammate's request.</summary>
    public string CreateFreeLifeProviderName()
    {
        var name = Player.GetString(Key.UserName);
        return Player.GetBool(Key.IsZephanPassActivated) ? PassMark + name : name;
    }

    /// <summary>Stores one life. The separator cannot be part of a name, or one gift would become several.</summary>
    public void AchieveFreeLife(string providerName)
    {
        var name = providerName.Replace(Separator.ToString(), "", StringComparison.Ordinal);
        if (name.Length == 0)
            name = UnknownSender;
        var stored = Stored;
        Save(stored.Length > 0 ? stored + Separator + name : name);
    }

    public string[] GetAllAbleFreeLives() => Stored is { Length: > 0 } stored ? stored.Split(Separator) : [];

    public int GetFreeLivesNum() => GetAllAbleFreeLives().Length;

    /// <summary>Spends the entry at <paramref name="index"/>; false, with nothing spent, when there is none there.</summary>
    public bool ConsumeFreeLife(int index)
    {
        var entries = GetAllAbleFreeLives();
        if (index < 0 || index >= entries.Length)
            return false;

        Spend([.. entries.Where((_, at) => at != index)], 1);
        return true;
    }

    /// <summary>Spends the <paramref name="num"/> oldest entries; false, with nothing spent, when fewer are stored.</summary>
    public bool ConsumeFreeLifeByNum(int num)
    {
        var entries = GetAllAbleFreeLives();
        if (num < 1 || num > entries.Length)
            return false;

        Spend(entries[num..], num);
        return true;
    }

    void Spend(string[] left, int spent)
    {
        Save(string.Join(Separator, left));
        GameManager.Firebase.RecordLevelToolsGet("TeamHelp", TotalItemType.Life, spent);
    }

    static void Save(string text)
    {
        Player.SetString(Key.FreeLifeStore, text);
        var count = text.Length > 0 ? text.Split(Separator).Length : 0;
        GameManager.Event.Fire(Instance, GreenNotifyCheckEventArgs.Create(Player.GetDateTime(Key.RequestEndTime), count));
        GameManager.Event.Fire(Instance, FreeLifeNumEventArgs.Create(count));
    }
}
