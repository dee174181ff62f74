namespace Zephan.Services;

/// <param name="DebugGeography">Where the test devices are taken to be.</param>
public sealed record ConsentRequest(bool UnderAgeOfConsent, string DebugGeography, IReadOnlyList<string> TestDevices);
