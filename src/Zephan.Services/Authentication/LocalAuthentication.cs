namespace Zephan.Services;

// PLACEHOLDER: signing in and out is missing.
public sealed class LocalAuthentication : IAuthentication
{
    public event Action? StateChanged;

    public string? CurrentUserId
    {
        get;
        set
        {
            field = value;
            StateChanged?.Invoke();
        }
    }
}
