using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// The team area of a player in a team: the team's name and badge, its messages and chat, and the button that asks
/// the team for lives once every four hours.
/// </summary>
public sealed partial class TeamMainMenu : UIForm
{
    public const int MostFreeLivesForRequest = 10, ChatLength = 100;

    static readonly TimeSpan RequestWait = TimeSpan.FromHours(4);

    const int NetworkTimeOut = 10;

    static TeamComponent Team => GameManager.Team;

    static PlayerDataComponent Player => GameManager.PlayerData;

    public override string Name => TeamBaseMenu.MainMenu;

    public override void OnInit(object? userData = null)
    {
        Listen<MyTeamInfoGotEventArgs>(OnMyTeamInfoGot);
        Listen<MapAreaStateChangeEventArgs>(OnAreaStateChange);
        Listen<NetworkStateChangeEventArgs>(OnNetworkStateChanged);
        Listen(requestBtn, OnRequestButtonClick);
        Listen(teamInfoBtn, OnTeamInfoButtonClick);
        Listen(ChatBtn, OnChatButtonClick);
        Listen(sendButton, SendTypedLine);
        chatField.Submitted += OnSubmitted;
        chatField.EditingEnded += OnEditingEnded;
        AtReset(() =>
        {
            chatField.Submitted -= OnSubmitted;
            chatField.EditingEnded -= OnEditingEnded;
        });
        CloseEditor();
        SetTeamInfo();
        CheckRequestButtonStatus();
        if (!GameManager.Network.IsNetworkReachable)
            TeamBaseMenu.ShowNetworkLoadingMenuIfOpen();
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        teamMainMessagesManager.OnReset();
        countdownTimer.OnReset();
        CloseEditor();
        base.OnReset();
    }

    public override void OnRelease()
    {
        teamMainMessagesManager.OnReset();
        base.OnRelease();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose() => UIComponent.Instance.HideUIForm(this);

    /// <summary>
    /// Draws the texts that the screen shows, and has its pictures drawn in advance at the sizes at which it shows them,
    /// for a screen made ready before the player comes to it; false while its rows are still coming, when nothing is
    /// drawn.
    /// </summary>
    public bool DrawTextsAhead()
    {
        if (teamMainMessagesManager.isSet)
            return false;

        Label.DrawAhead(Node);
        PrefetchShownPictures(Node);
        return true;
    }

    // The tree's build has its pictures drawn at their natural sizes; its buttons' icons are shown smaller, and were
    // drawn on the game's thread as they first came into sight.
    static void PrefetchShownPictures(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Sprite { Enabled: true } sprite)
                sprite.PrefetchGrown(1);
        }

        foreach (var child in node.Children)
        {
            if (child.Active)
                PrefetchShownPictures(child);
        }
    }

    /// <summary>
    /// Counts what its texts and pictures have drawn as shown, so that it is still there when the player comes. Allocates
    /// nothing.
    /// </summary>
    public void KeepDrawnAhead() => Graphic.KeepDrawn(Node);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        teamMainMessagesManager.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public void SetTeamInfo()
    {
        var team = Team.myTeam;
        teamName.Text = team.TeamName;
        teamIcon.Show(TeamBadges.Address(team.IconIndex));
        teamMainMessagesManager.OnReset();
        teamMainMessagesManager.OnInit();
    }

    /// <summary>Whether the player may ask for lives now; the button turns grey and counts down while not.</summary>
    public bool CheckRequestButtonStatus()
    {
        var end = Player.GetDateTime(Key.RequestEndTime);
        var allowed = end < Clock.Now;
        (greenObject.Active, greyObject.Active) = (allowed, !allowed);
        requestBtn.SetTone(allowed ? Tone.Green : Tone.Grey);
        if (!allowed)
        {
            countdownTimer.OnReset();
            countdownTimer.StartCountdown(end);
            countdownTimer.CountdownOver += OnCountDownOver;
        }

        return allowed;
    }

    /// <summary>
    /// Asks the team for lives. The wait begins only once the request is written; a request that fails says so and
    /// leaves the button as it was.
    /// </summary>
    public void OnRequestButtonClick()
    {
        var allowed = CheckRequestButtonStatus();
        GameManager.Sound.PlayUIOpenSound();
        if (!allowed || FreeLifeStringPrasing.Instance.GetFreeLivesNum() > MostFreeLivesForRequest)
        {
            GameManager.UI.ShowWeakHint(allowed
                ? "Team.You can't ask for lives. You have more than 10 free lives!"
                : "Team.You have to wait to request again");
            return;
        }

        requestBtn.Interactable = false;
        Team.SendRequestLifeMessage(new TeamMessage(TeamMessageType.RequestLives), sent =>
        {
            requestBtn.Interactable = true;
            if (!sent)
            {
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
                return;
            }

            var end = Clock.Now + RequestWait;
            Player.SetDateTime(Key.RequestEndTime, end);
            GameManager.Event.Fire(this, GreenNotifyCheckEventArgs.Create(end, FreeLifeStringPrasing.Instance.GetFreeLivesNum()));
            CheckRequestButtonStatus();
        });
    }

    public void OnTeamInfoButtonClick()
    {
        if (Team.myTeam.TeamId.Length == 0)
            return;
        GameManager.DataNode.SetData(TeamKeys.TmpTeamID, Team.myTeam.TeamId);
        Popups.Open(nameof(TeamInfoMenu));
    }

    /// <summary>Opens the one-line editor: Enter sends, Escape puts it away.</summary>
    public void OnChatButtonClick()
    {
        if (chatEditor.Active)
            return;
        chatField.Text = "";
        chatEditor.Active = true;
        chatField.BeginEditing();
    }

    void OnSubmitted(string text) => SendTypedLine();

    void SendTypedLine()
    {
        var text = chatField.Text;
        CloseEditor();
        if (text.Trim().Length == 0)
            return;
        var message = new TeamMessage(TeamMessageType.ChatMessage) { MessageContent = text };
        if (new BadWordsComponent().IsProfane(text))
        {
            Team.MessageQueryManager.AddNewMessageToQuery(
                new TeamMessageProcessor(teamMainMessagesManager, TeamMessageProcessType.ShowProfanePanel, message));
            return;
        }

        GameManager.Network.CheckMoreNetworkTime(state =>
        {
            if (state == NetworkComponent.GetTimeState.Timeout)
            {
                Log.Info("Check Network Time Fail");
                GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
                return;
            }

            if (state == NetworkComponent.GetTimeState.WrongTime)
                message.Timestamp = Player.GetDateTime(Key.NetworkCurrentTime).ToUniversalTime();
            Team.SendChatMessage(message, sent =>
            {
                if (!sent)
                    GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
            });
        }, NetworkTimeOut);
    }

    // A press elsewhere ends the typing; one on Send leaves the line for its click to send.
    void OnEditingEnded(string text)
    {
        if (chatEditor.Active && !chatField.IsEditing && !(Pointer.WentDown && sendButton.Node.WorldRect.Contains(Pointer.WorldPosition)))
            CloseEditor();
    }

    void CloseEditor()
    {
        if (chatField.IsEditing)
            chatField.EndEditing();
        chatEditor.Active = false;
    }

    void OnCountDownOver(object? sender, CountdownOverEventArgs e) => CheckRequestButtonStatus();

    void OnMyTeamInfoGot() => SetTeamInfo();

    void OnAreaStateChange(MapAreaStateChangeEventArgs e) =>
        teamMainMessagesManager.scrollArea.scrollRect.Interactable = e.State == MapAreaState.Static;

    static void OnNetworkStateChanged(NetworkStateChangeEventArgs e)
    {
        if (!e.NetworkReachable)
            TeamBaseMenu.ShowNetworkLoadingMenuIfOpen();
    }
}
