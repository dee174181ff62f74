namespace Zephan.Services;

/// <summary>A profile cannot be used. The message is one sentence for the player.</summary>
public sealed class ProfileException(string message, Exception cause) : Exception(message, cause);
