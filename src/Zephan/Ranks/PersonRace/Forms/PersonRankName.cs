using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>Asks a racer without a name for one. A name of one letter or none becomes "user" and three digits.</summary>
public sealed class PersonRankName : PopupMenuForm
{
    const int MaxNameLength = 12, FirstNumber = 100, LastNumber = 999;

    DelayButton okButton = null!;
    TextField field = null!;

    public override void OnInit(object? userData = null)
    {
        field.Text = "";
        Listen(okButton, OnOkButtonClick);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        GameManager.Process.EndProcess(PersonRankMenu.NameProcess);
        base.OnReset();
    }

    public void OnOkButtonClick()
    {
        SetName(field.Text);
        UIComponent.Instance.HideBlackBg();
        Hide();
    }

    /// <summary>Keeps the name, and writes it where the race that asked for it shows it.</summary>
    public static void SetName(string typed)
    {
        var name = typed.Trim().Length > 1 ? typed.Trim() : $"user{Dice.Rules.Range(FirstNumber, LastNumber + 1)}";
        var player = GameManager.PlayerData;
        player.SetString(Key.UserName, name);
        if (GameManager.DataNode.GetData("PlayerData.RushRankSetName", false))
        {
            GameManager.Activity.RushRank.SetOwnName(name);
            return;
        }

        var own = PersonRankModel.Instance.LocalPlayerData;
        PersonRankModel.Instance.LocalPlayerData = own;
        GameManager.Firebase.SavePersonRankDataToServer(own, false, null);
    }

    protected override Node Build() => Kit.Popup("PersonRace.Your name",
        Kit.Page(
            Ui.Icon("PersonRaceTaskIcon", 200),
            Kit.Text("PersonRace.Choose the name that the other racers see", 42),
            Kit.Field("PersonRace.Name", out field, 600, MaxNameLength)),
        Kit.Button("Common.OK", Tone.Green, out okButton, 520));
}
