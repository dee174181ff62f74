namespace Zephan.Core;

/// <summary>Random order for lists.</summary>
public static class CollectionExtension
{
    /// <summary>Shuffles in place; every order is equally likely.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var other = Dice.Rules.Range(0, i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
        return list;
    }
}
