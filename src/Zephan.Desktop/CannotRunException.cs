namespace Zephan.Desktop;

/// <summary>Ends the program. The message is one sentence for the player.</summary>
sealed class CannotRunException(string message) : Exception(message);
