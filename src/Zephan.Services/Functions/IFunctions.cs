namespace Zephan.Services;

/// <summary>The cloud's callable functions: each takes a map and answers a map, in a later frame, and always.</summary>
public interface IFunctions : IService
{
    void Call(string name, IReadOnlyDictionary<string, object?> data, Action<FunctionReply> done);
}
