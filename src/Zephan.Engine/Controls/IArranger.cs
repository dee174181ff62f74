namespace Zephan.Engine;

/// <summary>A component that sizes its node or places its children, once after each change.</summary>
interface IArranger
{
    bool IsStale { get; set; }

    void Arrange();
}
