/*
 * Shows the player's name and icon as stored, and stores the icon that is tapped. OnInit fills the
 * top part and then builds the grid; ChooseIcon writes the choice, moves the mark and fills the
 * top part again. The name changes in other popups, so OnReveal reads it afresh. Stored icon
 * numbers start at 1, list positions at 0.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>Chooses one of the six head icons, and leads to the one change of name.</summary>
public sealed partial class ChangeHeadIconPanel : PopupMenuForm
{
    const int NameLength = 10, LeastRandomNumber = 100, MostRandomNumber = 999;

    readonly List<ChangeHeadIconProp> allHeadIconList = [];

    public IReadOnlyList<ChangeHeadIconProp> HeadIcons => allHeadIconList;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        Listen(changeNameButton, OnChangeNameClick);
        RefreshNameAndIcon();
        BuildIcons();
        // A caller that passes true is led straight on to the name entry.
        if (userData is true)
            Popups.Open("ChangeNamePanel");
    }

    public override void OnReveal()
    {
        if (isInit)
        {
            RefreshNameAndIcon();
            UIComponent.Instance.ShowBlackBg(Popups.DimFade, true, Math.Max(Node.SiblingIndex - 1, 0));
        }

        base.OnReveal();
    }

    public override void OnClose()
    {
        GameManager.Sound.PlayUICloseSound();
        Close();
    }

    void RefreshNameAndIcon()
    {
        var player = GameManager.PlayerData;
        // A player without a name gets one here, such as user427, and storing it keeps it the same
        // at the next refresh.
        if (!player.HasKey(Key.UserName))
            player.SetString(Key.UserName, $"user{Dice.Rules.Range(LeastRandomNumber, MostRandomNumber + 1)}");

        playerNamePanelManager.OnInit(player.GetString(Key.UserName), player.GetBool(Key.IsZephanPassActivated), NameLength);
        playerRecentHeadIcon.InitForMyRecentHeadIcon();
        changeNameButton.Node.Active = !player.GetBool(Key.HasChangedName);
    }

    void BuildIcons()
    {
        playerHeadIconTemplate.Node.Active = true;
        // Icons from an earlier OnInit are destroyed first, or the grid would show two sets.
        foreach (var icon in allHeadIconList)
            icon.Node.Destroy();
        allHeadIconList.Clear();

        // A stored number outside 1 to MaxHeadIcon matches no icon, so none is marked.
        var chosen = GameManager.PlayerData.GetInt(Key.UserRecentHeadIconIndex);
        for (var n = 1; n <= Constant.GameConfig.MaxHeadIcon; n++)
        {
            var icon = Create(new ChangeHeadIconProp());
            allHeadIconRoot.Add(icon.Node.Named($"HeadIcon{n}"));
            icon.Init(n, n == chosen);
            // A fresh copy for each turn of the loop. The handler would otherwise share n, which
            // has run past the last icon by the time of a tap.
            var position = n - 1;
            icon.Button.OnInit(() => ChooseIcon(position));
            allHeadIconList.Add(icon);
        }

        playerHeadIconTemplate.Node.Active = false;
    }

    void ChooseIcon(int position)
    {
        // The third icon has position 2 and is stored as 3, the number that BuildIcons compares
        // with.
        GameManager.PlayerData.SetInt(Key.UserRecentHeadIconIndex, position + 1);
        foreach (var (i, icon) in allHeadIconList.Index())
            icon.SetToSelected(i == position);
        RefreshNameAndIcon();
    }

    void OnChangeNameClick()
    {
        var at = changeNameButton.Node.WorldPosition;
        // The flag is tested before the network, so a player who has used the change is told so
        // even when offline.
        if (GameManager.PlayerData.GetBool(Key.HasChangedName))
            GameManager.UI.ShowWeakHint("Settings.You have already changed your name!", at);
        else if (GameManager.Network.CheckApplicationInternetConnection())
            Popups.Open("ChangeNamePanel");
        else
            GameManager.UI.ShowWeakHint("PersonRace.Please check your internet connection", at);
    }
}
