namespace Zephan.Map;

/// <summary>One icon that is to fly into an entrance. Its two places are measured from that entrance.</summary>
/// <param name="StartAction">Runs when the icon is ready, before it moves.</param>
/// <param name="EndAction">Runs when the icon has arrived.</param>
public sealed record EntranceFlyObjectEvent(
    string SpriteKey, int ObjectNum, int Priority, Vector2 StartPos, Vector2 EndPos, Node? TargetEntance,
    Action? StartAction, Action? EndAction, bool IsDouble);
