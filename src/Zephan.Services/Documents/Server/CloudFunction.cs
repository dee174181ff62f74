namespace Zephan.Services;

/// <summary>A function of the cloud: it reads the store as the server and answers a map.</summary>
/// <exception cref="FunctionException">The call cannot be answered, with the code of why.</exception>
public delegate IReadOnlyDictionary<string, object?> CloudFunction(IReadOnlyDictionary<string, object?> data, ICloudServer server);
