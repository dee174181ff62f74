/*
 * Sends the typed name to the team service and lists the answer. The button and the field's submit
 * both lead to OnSearchButtonClick, which clears the old rows and calls SetPanels. Its callback
 * adds the new rows and sets isSet, on which SetPanelBase.OnUpdate ends the spinner and slides
 * them in.
 */
namespace Zephan.Teams;

/// <summary>The search tab: teams found on the server by part of their name.</summary>
public sealed class SearchTeamPanelManager : SetPanelBase
{
    public TextField inputField = null!;
    public DelayButton clearButton = null!, searchButton = null!;
    public Dictionary<string, TeamInfo> teamList = [];

    public override void OnInit()
    {
        clearButton.OnInit(OnClearButtonClick);
        searchButton.OnInit(OnSearchButtonClick);
        inputField.Submitted += OnSubmitted;
        teamList = [];
    }

    public void OnClearButtonClick() => inputField.Text = "";

    public void OnSearchButtonClick()
    {
        if (inputField.Text.Length == 0)
            return;
        // The base version on purpose: this class's own OnReset would also unhook the buttons and
        // the field.
        base.OnReset();
        SetPanels();
    }

    public override void SetPanels()
    {
        isOK = false;
        // Without a time-out action the spinner just closes after LoadingGuard.TimeoutFrames.
        loading.Begin(onTimeout: null);
        GameManager.Team.SearchTeamFromServer(inputField.Text, found =>
        {
            // A failed request counts as an empty result and gives the same hint.
            teamList = found ? new Dictionary<string, TeamInfo>(GameManager.Team.searchTeamInfos) : [];
            if (teamList.Count == 0)
                GameManager.UI.ShowWeakHint("Team.There are no results for this team.");
            foreach (var team in teamList.Values)
                scrollArea.AddColumnLast(new TeamInfoScrollColumn(team, scrollArea));
            scrollArea.OnInit();
            scrollArea.scrollRect.Interactable = false;
            (isSet, isOK) = (true, true);
            // With rows, the spinner stays until they have spawned; with none it can go at once.
            if (teamList.Count == 0)
                loading.Done();
        });
    }

    public override void OnReset()
    {
        clearButton.OnReset();
        searchButton.OnReset();
        inputField.Submitted -= OnSubmitted;
        base.OnReset();
        teamList.Clear();
    }

    void OnSubmitted(string text) => OnSearchButtonClick();
}
