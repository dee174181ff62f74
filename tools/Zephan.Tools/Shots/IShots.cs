namespace Zephan.Tools;

/// <summary>The pictures of one feature. Every class with this interface is found by itself.</summary>
interface IShots
{
    IEnumerable<Shot> All { get; }
}
