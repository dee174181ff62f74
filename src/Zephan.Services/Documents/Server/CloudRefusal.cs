namespace Zephan.Services;

/// <summary>A write that the store will not make: it changes nothing, and its reply names why.</summary>
sealed class CloudRefusal(string message) : Exception(message);
