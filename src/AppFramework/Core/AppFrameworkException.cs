namespace AppFramework;

/// <summary>A misuse of the framework, or a part of it that is missing.</summary>
public class AppFrameworkException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
