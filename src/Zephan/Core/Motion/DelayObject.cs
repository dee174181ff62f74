namespace Zephan.Core;

/// <summary>A node that <see cref="SetDelayTime"/> shows after some seconds; a looping one restarts the count.</summary>
public readonly record struct DelayObject(float DelayTime, Node Target, bool IsLoop = false);
