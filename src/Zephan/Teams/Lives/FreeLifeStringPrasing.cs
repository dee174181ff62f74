namespace Zephan.Teams;

/// <summary>The lives that teammates have sent. The feature is closed, so there are none.</summary>
public sealed class FreeLifeStringPrasing
{
    public static FreeLifeStringPrasing Instance { get; } = new();

    public int GetFreeLivesNum() => GetAllAbleFreeLives().Length;

    public string[] GetAllAbleFreeLives() => [];

    public bool ConsumeFreeLife(int index) => false;

    public bool ConsumeFreeLifeByNum(int num) => false;
}
