/*
 * Builds a popup from the given accounts and reports the outcome through chosen: an existing
 * account's id, a new name, or Cancelled. Every way out hands that report to Close instead of
 * calling chosen directly.
 */
namespace Zephan.UI;

/// <summary>The account chooser of a provider: pick an account, name a new one, or cancel. It asks for no password.</summary>
public sealed class AccountStandIn(SignInProvider provider, IReadOnlyList<CloudUser> accounts, Action<AccountChoice> chosen) : StandIn
{
    const int MostShown = 4, LongestName = 20;

    TextField nameField = null!;

    protected override Node BuildSheet()
    {
        // Keeps the end of the list in its given order: of six accounts, the third to the sixth
        // get buttons.
        var shown = accounts.TakeLast(MostShown).ToList();
        var popup = Kit.Popup(provider == SignInProvider.Google ? "Account.Google account" : "Account.Facebook account",
            Kit.Page(
                Kit.Text(shown.Count > 0 ? "Account.Choose an account" : "Account.No account on this device yet", 44),
                Kit.Column([.. shown.Select(AccountButton)]),
                Kit.Divider(),
                Kit.Text("Account.Or name a new account", 40),
                Kit.Field("Account.Name", out nameField, maxLength: LongestName),
                Kit.Text("Account.No password is asked", 34).Colored(Palette.FadedBrown)),
            Kit.Row(
                Kit.Button("Common.Cancel", Tone.Amber, out var cancelButton),
                Kit.Button("Account.Create", Tone.Green, out var createButton)));
        cancelButton.OnInit(() => Close(() => chosen(AccountChoice.Cancelled)));
        createButton.OnInit(Create);
        // Submitting the field runs the same method as the button, so both share its check of the
        // name.
        nameField.Submitted += _ => Create();
        return popup;
    }

    void Create()
    {
        // A name of spaces alone trims to length 0; then the sheet stays open and nothing is
        // reported.
        if (nameField.Text.Trim() is { Length: > 0 } name)
            Close(() => chosen(new AccountChoice(NewName: name)));
    }

    /// <summary>
    /// The index counts the accounts shown, not the whole list, so node names start at Account1.
    /// </summary>
    Node AccountButton(CloudUser account, int index)
    {
        var node = Kit.Button(Tone.Blue, out var button, Kit.Number(account.DisplayName, out _, 48), 740, 130)
            .Named($"Account{index + 1}");
        button.OnInit(() => Close(() => chosen(new AccountChoice(AccountId: account.Id))));
        return node;
    }
}
