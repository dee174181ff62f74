namespace Zephan.PlayerData;

/// <summary>A text that names the provider with which the player signed in.</summary>
public sealed class LoginTypeTermSwitch(TextLocalize text, string googleTerm, string facebookTerm) : Component
{
    public string googleTerm = googleTerm, facebookTerm = facebookTerm;

    protected override void OnEnabled()
    {
        var term = GameManager.PlayerData.LoginType switch
        {
            LoginType.Facebook => facebookTerm,
            LoginType.Google => googleTerm,
            _ => null,
        };
        if (term is not null)
            text.SetTerm(term);
    }
}
