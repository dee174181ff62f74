/*
 * Carries the LoginType handed to Create as the event's payload, which loginType reads back.
 */
namespace Zephan.Teams;

/// <summary>The player signed in.</summary>
public sealed class LoginSuccessEventArgs : PayloadEvent<LoginSuccessEventArgs, LoginType>
{
    public LoginType loginType => Payload;

    public static LoginSuccessEventArgs Create(LoginType loginType) => Carrying(loginType);
}
