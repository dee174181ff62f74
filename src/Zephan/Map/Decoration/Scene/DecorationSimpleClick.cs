namespace Zephan.Map;

/// <summary>The part of an area in which a tap means one of its objects.</summary>
public sealed class DecorationSimpleClick : Button
{
    public void InitClick(Action completeAction) => SetListener(completeAction);
}
