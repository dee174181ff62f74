namespace Zephan.Tools;

/// <summary>A step of a journey could not be taken, or the game logged an error on the way.</summary>
public sealed class JourneyException(string message) : Exception(message);
