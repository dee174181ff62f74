namespace Zephan.Services;

/// <summary>Why a cloud function gave no answer: a code that callers test, such as "bad-argument", and a message.</summary>
public sealed class FunctionException(string code, string message) : Exception(message)
{
    public string Code { get; } = code;
}
