namespace Zephan.Tools;

/// <summary>A piece of "tool.sh check". Every class with this interface is found by itself, and gets an empty stage.</summary>
interface IContentCheck
{
    /// <summary>What the check has no way of seeing, if anything.</summary>
    string? BlindSpot => null;

    /// <summary>One line for each problem. Errors that the game logs meanwhile count as problems too.</summary>
    IEnumerable<string> FindProblems(TestGame game, Mentions mentions);
}
