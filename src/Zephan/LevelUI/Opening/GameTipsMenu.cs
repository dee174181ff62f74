namespace Zephan.LevelUI;

/// <summary>Covers the screen while a level loads, and teaches something that suits how far the player has come.</summary>
public sealed class GameTipsMenu : AppFramework.Runtime.UIForm
{
    public const string FormName = "GameTipsMenu";

    /// <summary>Each tip is taught for five levels. After that, chance picks one.</summary>
    const int LevelsPerTip = 5;

    static readonly (Vector2 PicturePlace, string Term)[] Tips =
    [
        (new(0, 254), "Tips.Tap to switch the bubbles"),
        (new(-103, 254), "Tips.Hold to move the aimline"),
        (new(-56, 343), "Tips.Drop 20 bubbles to get a Bomb"),
        (new(0, 264), "Tips.Make 7 combos to get a Canon"),
        (new(-11, 214), "Tips.Undo your false shot"),
    ];

    const string Land = "meadow";

    Sprite tipImage = null!;
    TextLocalize tipText = null!;

    public override void OnInit(object? userData) => RefreshTip();

    /// <summary>Has the pictures drawn in advance, so that the tip comes without a stutter once a level is chosen.</summary>
    public static void Prefetch()
    {
        DuskScenery.Prefetch(Land);
        Assets.Picture(TipPicture(Math.Min(TipIndex, Tips.Length - 1)));
    }

    /// <summary>
    /// Builds the tips off the stage, with their texts drawn, and has their large pictures taken to the GPU, for a level
    /// a tap away: the frame that covers the map with them then only puts them in place. Their build reads nothing that
    /// changes meanwhile. The tip is chosen as they open, as before: the one that the player's progress names is shown
    /// ahead, and one left to chance is drawn as it opens. The work is spread over the frames of the start menu's coming
    /// in, each of which draws the whole screen: the build in this one, the tip and its terms in the next, then a text a
    /// frame, then the pictures. Tips that open meanwhile take what is left as they open.
    /// </summary>
    public static void GetReady()
    {
        if (Assets.Find<Prefab>(FormName) is not { } prefab)
        {
            SendPicturesAhead();
            return;
        }

        prefab.BuildAhead();
        if (prefab.TreeAhead is not { } tree)
        {
            SendPicturesAhead();
            return;
        }

        Stage.Later(() =>
        {
            if (prefab.TreeAhead != tree)
                return;
            if (TipIndex < Tips.Length)
                tree.Get<GameTipsMenu>()?.ShowTip(TipIndex);
            TextLocalize.ShowAhead(tree);
            Stage.Later(() => DrawTextsAhead(prefab, tree));
        });
    }

    /// <summary>Draws the next of the texts while the tree still waits to be shown; once none is left, the pictures go.</summary>
    static void DrawTextsAhead(Prefab prefab, Node tree)
    {
        if (prefab.TreeAhead != tree)
            return;
        if (Label.DrawNextAhead(tree))
            Stage.Later(() => DrawTextsAhead(prefab, tree));
        else
            SendPicturesAhead();
    }

    static void SendPicturesAhead()
    {
        DuskScenery.SendAhead(Land);
        Assets.Find<Picture>(TipPicture(Math.Min(TipIndex, Tips.Length - 1)))?.SendAhead();
    }

    protected override bool IsActiveOnlyWhileShown => true;

    // Beneath the sky, which covers it: a solid fill over the screen, from which the screen is drawn, and not from the
    // map and the popup that the tips cover.
    protected override Node Build() => Kit.Form(
        Ui.Block(Color.Hex(0x221a66)),
        Create(new DuskScenery(Land)),
        new Node("Cover").Stretched(-Screen.Height).Blocking(),
        Ui.Picture(null, out tipImage),
        Kit.Ribbon("Tips.Tip", "banner1").At(0, 690),
        Ui.Picture("page").Sized(900, 210).At(0, -230).With(Kit.Text("", out tipText, 56).Sized(800, 160)),
        Ui.Group(Kit.Fox(FoxClip.Point, 380).At(-150, 0), Kit.Spinner(150).At(170, -110)).Pinned(Anchor.Bottom, 0, 380));

    static int TipIndex => (GameManager.PlayerData.NowLevel - 1) / LevelsPerTip;

    static string TipPicture(int index) => $"TipAtlas[tips{index + 1}]";

    void RefreshTip()
    {
        var index = TipIndex;
        ShowTip(index < Tips.Length ? index : Dice.Ornament.Range(0, Tips.Length));
    }

    void ShowTip(int index)
    {
        tipImage.Show(TipPicture(index));
        tipImage.UseNaturalSize();
        tipImage.Node.At(Tips[index].PicturePlace);
        tipText.SetTerm(Tips[index].Term);
    }
}
