/*
 * Checks the popup layer: covering and dimming, closing, parking and reuse of forms, cancelled or
 * failed loads, payment, the network wait, side entrances and clicks. The tests open forms through
 * the base class, then step frames or seconds, because loading, entrances and releases take time.
 * Results are read from the forms themselves, the shared dim and the process queue.
 */
namespace Zephan.Tests.UI;

public sealed class PopupTests : LayerTest
{
    static bool IsDimmed => UI.blackBg.Node.Active;

    [Fact]
    public void ASecondPopupCoversTheFirstWhichReturnsWithItsDim()
    {
        var (first, second) = (Open("A"), Open("B"));
        Assert.Equal((false, true), (first.Node.Active, second.Node.Active));
        // The dim belongs directly beneath the popup on top, so it has to move down again when
        // that popup closes.
        Assert.Equal(second.Node.SiblingIndex - 1, UI.blackBg.Node.SiblingIndex);

        second.OnClose();
        Assert.Equal((true, false, true), (first.Node.Active, second.Node.Active, IsDimmed));
        Assert.True(UI.blackBg.Node.SiblingIndex < first.Node.SiblingIndex);

        first.OnClose();
        Assert.False(IsDimmed);
    }

    [Fact]
    public void TheSpinnerLeavesThePopupBeneathInSight()
    {
        var popup = Open("A");
        Open("LoadingMenu");
        // An ordinary second popup would have hidden this one, as B hides A in the test above; the
        // loading form must not.
        Assert.True(popup.Node.Active);
    }

    [Fact]
    public void TheBackKeyClosesAPopupOnlyAfterItsEntranceAndThatEndsItsProcess()
    {
        // A running process is needed here, or there would be nothing for the closing popup to
        // end.
        GameManager.Process.Register("ShowPopup", 0, null);
        GameManager.Process.ExecuteProcess();
        var popup = Open("A");

        // This press comes in the frame in which the popup is shown, during its entrance, and must
        // be ignored. After 0.4 s the same key closes it.
        Input.PressKey(Key.Escape);
        Pass(0.4f);
        Assert.True(popup.IsOpen);

        Input.PressKey(Key.Escape);
        Frames();
        Assert.Equal((false, true), (popup.IsOpen, GameManager.Process.ProcessEnd));
    }

    [Fact]
    public void ParkedFormsAreReusedOrReleasedOneEveryTenSecondsAndRetainedOnesStay()
    {
        var (a, b, c) = (Open("A"), Open("B"), Open("C"));
        // C is parked for good, while A and B are hidden with the default recycle time.
        UI.HideUIForm(c, recycleTime: UIComponent.Retain);
        a.Hide();
        b.Hide();

        Pass(9);
        Assert.Same(a, Open("A"));
        // Reopening A and hiding it again puts it behind B in the wait. At about 18 s B still
        // exists, at about 20 s only B of the two is gone, and after 20 s more A is a new instance
        // while C is the same one.
        a.Hide();
        Pass(9);
        Assert.False(b.IsDestroyed);
        Pass(2);
        Assert.Equal((false, true), (a.IsDestroyed, b.IsDestroyed));
        Pass(20);
        Assert.NotSame(a, Open("A"));
        Assert.Same(c, Open("C"));
    }

    [Fact]
    public void AFormListensOnceHoweverOftenItIsShownAndNotWhileHidden()
    {
        Open("A");
        // Opened twice, the form would hear the first event twice if each showing added a
        // listener. The second event is fired after Hide and must add nothing, which leaves 1.
        var popup = (Popup)Open("A");
        GameManager.Event.FireNow(this, StarNumRefreshEventArgs.Create());
        popup.Hide();
        GameManager.Event.FireNow(this, StarNumRefreshEventArgs.Create());

        Assert.Equal(1, popup.Heard);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("released")]
    public void AFormThatIsCalledOffWhileItLoadsIsNeverShown(string how)
    {
        // No frame runs between this request and the call that cancels it, so the form is certain
        // to be still loading.
        Popups.Open("A");
        Assert.True(UI.CheckHasUIFormLoading());
        if (how == "hidden")
            UI.HideUIForm("A", UIGroups.Popup);
        else
            UI.OnRelease();
        Frames(10);

        Assert.Equal((null, false, false), (UI.CurrentPopup, IsDimmed, UI.CheckHasUIFormLoading()));
    }

    [Fact]
    public void APopupThatCannotBeLoadedEndsItsProcess()
    {
        // No prefab was provided under this name, so the load fails; the process must end all the
        // same, or ProcessEnd would stay false.
        GameManager.Process.Register("ShowPopup", 0, () => Popups.OpenFor("ShowPopup", "Nothing"));
        GameManager.Process.ExecuteProcess();
        Frames(10);

        Assert.Contains("Error: Create UI form Nothing fail.", Logged);
        Assert.Equal((true, false), (GameManager.Process.ProcessEnd, UI.CheckHasUIFormLoading()));
    }

    [Fact]
    public void TooFewCoinsOpenTheShopAndTakeNothing()
    {
        Provide<Popup>("ShopMenu");
        StartCloud();
        Data.AddCoinNum(500);

        // 500 coins less 300 leaves 200, too few for the two attempts that follow. Both are
        // refused without touching the balance, and only the first of them adds the first-time
        // event to the log.
        Assert.True(Popups.TryPay(300));
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.False(Popups.TryPay(300));
            Frames(10);
        }

        Assert.Equal((200, "ShopMenu"), (Data.CoinNum, UI.CurrentPopup?.Name));
        Assert.Equal(
            ["Notenough_Coin_Shop", "Notenough_Coin_Shop_FirstTime LvNum=1", "Notenough_Coin_Shop"],
            Analytics.Where(line => line.StartsWith("Notenough")));
    }

    [Fact]
    public void AShowCutsAFadeOutShortAndALockFreezesTheDim()
    {
        UI.ShowBlackBg();
        Assert.Equal(0.7f, UI.blackBg.Node.Alpha);
        UI.HideBlackBg(1);
        Pass(0.5f);
        // The fade is half done when the dim is shown again. The lock then makes the next hide
        // ineffective, and the alpha settles at 0.9, above the 0.7 at which a show begins.
        UI.ShowBlackBg();
        UI.blackBg.isLocked = true;
        UI.HideBlackBg();
        Pass(1);

        Assert.Equal((true, 0.9f), (IsDimmed, UI.blackBg.Node.Alpha));
    }

    [Theory]
    [InlineData(true, "back")]
    [InlineData(false, "too late")]
    public void TheNetworkWaitEndsOnceAndLeavesItsGroup(bool networkReturns, string expected)
    {
        var (wait, heard) = ((NetworkLoadingMenu)Open("NetworkLoadingMenu"), "");
        (wait.networkReachableAction, wait.loadingTimeOverAction) = (() => heard += "back", () => heard += "too late");
        Pass(59);
        // The answer comes after 59 s. The 2 s that follow give a second callback time to fire,
        // and as heard is appended to, it would spoil the comparison.
        GameManager.Event.Fire(this, NetworkStateChangeEventArgs.Create(networkReturns, null));
        Pass(2);

        Assert.Equal((expected, null), (heard, UI.CurrentPopup));
    }

    [Fact]
    public void SixEntrancesMakeWayForFiveInATighterColumn()
    {
        string[] names = ["NewPlayerPackageEntrance", "1", "2", "3", "4", "5"];
        var right = UI.GetUIGroup(UIGroups.Right)!;
        foreach (var name in names)
        {
            Provide<UIForm>(name);
            UI.CreateUIForm(name, right);
        }

        Frames(10);

        Assert.False(right.HasUIForm(names[0]));
        // The entrance named first is the one to go. The others start at -420 and follow 215
        // apart, as in -420 - 215 = -635.
        Assert.Equal([-420, -635, -850, -1065, -1280], names[1..].Select(name => right.GetUIForm(name)!.Node.AnchoredPosition.Y));
    }

    [Theory]
    [InlineData(49, 1)]
    [InlineData(51, 0)]
    public void APressThatStraysIsNoClickEvenIfItComesBack(float stray, int clicks)
    {
        var target = UI.GetUIGroup(UIGroups.Popup)!.Node.Add(new Node().Stretched().Blocking()).Attach<Clickable>();
        var middle = Screen.Size / 2;
        Input.Press(middle);
        Input.Move(middle + new Vector2(stray, 0));
        Frames(2);
        // The release is at the point of the press in both cases, so only the farthest point in
        // between can tell them apart: 49 is still a click, 51 is not.
        Input.Release(middle);
        Frames(2);

        Assert.Equal(clicks, target.Clicks);
    }

    sealed class Clickable : Component, ISimpleClick
    {
        public int Clicks { get; private set; }

        public void OnClickComplete() => Clicks++;
    }
}
