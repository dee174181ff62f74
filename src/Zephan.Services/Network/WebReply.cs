namespace Zephan.Services;

/// <summary>The end of a web request.</summary>
/// <param name="Succeeded">Neither the connection nor the site reported an error.</param>
/// <param name="DateUtc">The reply's Date header, if it had a readable one.</param>
public readonly record struct WebReply(bool Succeeded, DateTime? DateUtc);
