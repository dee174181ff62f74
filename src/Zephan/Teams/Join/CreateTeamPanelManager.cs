/*
 * Runs the form for founding a team. OnInit makes a draft TeamInfo with a badge and wires the
 * buttons; the badge picker stores its choice in the data node, and TeamIconChangedEventArgs
 * brings it into the draft. A press on Create checks the name, then the coins, copies the inputs
 * into the draft and sends it. OnCreated ends the wait and starts the payment only after success.
 * The create button is disabled from the press on, so every way out has to enable it again.
 */
using System.Text.RegularExpressions;

namespace Zephan.Teams;

/// <summary>
/// The create tab: a name, a badge, a description, the join level and whether the team is open. Creating costs coins,
/// which are taken only once the team exists.
/// </summary>
public sealed partial class CreateTeamPanelManager : Component
{
    public const int Price = TeamComponent.FoundingPrice, ShortestName = 3;

    public Sprite teamIcon = null!;
    public TextField inputTeamName = null!, inputTeamDescription = null!;
    public DelayButton chooseIconButton = null!, createTeamButton = null!;
    public readonly JoinLevelEditor editor = new();
    public TeamInfo teamInfo = null!;
    public readonly LoadingGuard loading = new();

    Action? iconListener;

    public void OnInit()
    {
        // A stored badge above 0 is kept; 0, which also stands for a missing value, leads to a
        // random one.
        teamInfo = new TeamInfo
        {
            TeamId = "",
            TeamName = "",
            IconIndex = GameManager.DataNode.GetData(TeamKeys.TeamIconIndex, 0) is > 0 and var chosen
                ? chosen : TeamBadges.Random(),
        };
        SetIconImage(teamInfo.IconIndex);
        editor.OnInit(true, editor.Level);
        chooseIconButton.OnInit(OnChooseIconButtonClick);
        createTeamButton.OnInit(OnCreateButtonClick);
        // Listen returns the action that ends the listening, which OnReset calls. The ??= keeps a
        // repeated OnInit from adding a second listener.
        iconListener ??= GameManager.Event.Listen<TeamIconChangedEventArgs>(OnIconIndexChanged);
    }

    public void OnReset()
    {
        chooseIconButton.OnReset();
        createTeamButton.OnReset();
        editor.OnReset();
        loading.Reset();
        iconListener?.Invoke();
        iconListener = null;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) => loading.Update();

    public void SetIconImage(int iconIndex) => teamIcon.Show(TeamBadges.Address(iconIndex));

    /// <summary>Three or more Latin letters, digits and spaces.</summary>
    public static bool CheckYourNameIsValid(string input)
    {
        // Length is tested first, so an empty name gets the hint about three characters and not
        // the one about unsupported characters.
        if (input.Length < ShortestName)
        {
            GameManager.UI.ShowWeakHint("Team.Type at least three characters for Team Name.");
            return false;
        }

        if (!NameRule().IsMatch(input))
        {
            GameManager.UI.ShowWeakHint("Team.This character is not supported!");
            return false;
        }

        return true;
    }

    public void OnChooseIconButtonClick()
    {
        // Stores the draft's badge before the picker opens, so that a random badge, not yet in the
        // data node, is the one marked there.
        GameManager.DataNode.SetData(TeamKeys.TeamIconIndex, teamInfo.IconIndex);
        Popups.Open(nameof(ChooseLogoMenu));
    }

    public void OnCreateButtonClick()
    {
        GameManager.Firebase.RecordMessageByEvent("Team_CreateCoinClick");
        createTeamButton.Interactable = false;
        if (!CheckYourNameIsValid(inputTeamName.Text))
        {
            createTeamButton.Interactable = true;
            return;
        }

        // Having exactly the price is enough; with less, the shop opens and nothing is sent.
        if (GameManager.PlayerData.CoinNum < Price)
        {
            Popups.OpenShopForCoins();
            createTeamButton.Interactable = true;
            return;
        }

        (teamInfo.TeamName, teamInfo.TeamDescription) = (inputTeamName.Text, inputTeamDescription.Text);
        (teamInfo.JoinInLevel, teamInfo.IsOpen) = (editor.Level, editor.IsOpen);
        loading.Begin(onTimeout: () =>
        {
            createTeamButton.Interactable = true;
            GameManager.UI.ShowWeakHint("Team.Unable to create, check your internet connection.");
        });
        GameManager.Team.CreateATeam(teamInfo, OnCreated);
    }

    void OnCreated(bool created)
    {
        loading.Done();
        createTeamButton.Interactable = true;
        if (!created)
        {
            GameManager.UI.ShowWeakHint("Team.Unable to create, check your internet connection.");
            // The fresh draft keeps only the badge. Name, description and rules are still in the
            // inputs and are copied again at the next press.
            teamInfo = new TeamInfo { TeamId = "", TeamName = "", IconIndex = teamInfo.IconIndex };
            return;
        }

        Log.Info("Created");
        GameManager.Team.PayForFoundedTeam();
    }

    void OnIconIndexChanged(TeamIconChangedEventArgs e)
    {
        teamInfo.IconIndex = GameManager.DataNode.GetData(TeamKeys.TeamIconIndex, 1);
        SetIconImage(teamInfo.IconIndex);
    }

    /// <summary>
    /// Anchored at both ends, so one accented letter, hyphen or underscore anywhere rejects the
    /// whole name.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9 ]+$")]
    private static partial Regex NameRule();
}
