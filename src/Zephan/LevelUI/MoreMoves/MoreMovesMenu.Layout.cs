/*
 * Supplies the building blocks from which the offers of more moves are put together, and refreshes
 * what they show. A subclass calls Offer in its Build with Prize, CoinButton and AdButton as
 * content, and these fill the fields that RefreshLayout and OnInit rely on. RefreshLayout sets
 * bonus, text and advert from the current purchase and advert counts. InitBanner loads the pass's
 * banner beside them and ties its release to the form's reset.
 */
namespace Zephan.LevelUI;

partial class MoreMovesMenu
{
    /// <summary>
    /// Prize mirrors this offset for the bonus and adds 16, so the moves stand at -168.5 and the
    /// bonus at 184.5.
    /// </summary>
    const float MovesBesideBonus = -168.5f, PrizeSize = 250;
    const string PassBanner = nameof(ZephanPassBanner);

    protected Node bonusMoveArea = null!, adsContinueArea = null!, tapReturnText = null!;

    /// <summary>
    /// CoinButton adds to this list while the form is built, and OnInit binds and prices whatever
    /// is in it.
    /// </summary>
    readonly List<(DelayButton Button, Label Price)> coinButtons = [];
    DelayButton adsContinueButton = null!;
    Button returnToGameButton = null!;
    CoinBar coinBar = null!;
    Node root = null!, returnObject = null!, addMoveImage = null!, addImage = null!;
    Sprite bonusImage = null!;
    Label adsLeftTimeText = null!;
    TextLocalize offerText = null!;
    /// <summary>
    /// Null means that no banner was asked for or that it has been released; CheckInitComplete
    /// waits only for one that is still loading.
    /// </summary>
    AssetHandle<Node>? banner;

    protected virtual void RefreshLayout()
    {
        var hasBonus = Bought > 0;
        // Without a bonus the moves stand alone in the middle; with one they shift left to leave
        // room for it.
        addMoveImage.AnchoredPosition = addMoveImage.AnchoredPosition with { X = hasBonus ? MovesBesideBonus : 0 };
        addImage.Active = bonusImage.Node.Active = hasBonus;
        // After one purchase the next brings Boost3, after two or more BonusProp. At zero the
        // picture is set too, but stays hidden.
        bonusImage.Show(Bought > 1 ? $"{BonusProp}" : nameof(BoostType.Boost3));
        offerText.SetTerm(hasBonus ? "OutOfMoveMenu.Get 5 more moves and a bonus!" : "OutOfMoveMenu.Get 5 more moves!");
        adsContinueArea.Active = IsAdOffered;
        (adsLeftTimeText.Text, adsLeftTimeText.Node.Active) = ($"({AdsToday}/{DailyAds})", DailyAds != NoLimit);
        // The prize comes back and the loss list goes, which undoes the swap made by OnClose. That
        // matters because this also runs when an advert is missed.
        bonusMoveArea.Active = true;
        Losses.OnHide();
    }

    /// <summary>Moves the menu and its hint to where they stand with or without the pass's banner.</summary>
    protected abstract void MakeRoomForBanner(bool hasBanner);

    /// <summary>The whole form. A tap anywhere beside the frame shows the board, and the next one brings the menu back.</summary>
    protected Node Offer(params ReadOnlySpan<Node?> content) => Kit.Form(
        new Node("Board").Stretched(new Insets(-4 * Screen.Height, 0)).Blocking().Having(out returnToGameButton),
        new Node("Root",
            Kit.Frame(out frame, "OutOfMoveMenu.Title", content),
            Ui.View(out coinBar).Pinned(Anchor.TopLeft, 220, GameTopPanelManager.TitleLine),
            Kit.Heading("OutOfMoveMenu.Tap here to see the board", 48).Pinned(Anchor.Bottom).As(out tapReturnText).Breathing())
            .Stretched().As(out root),
        Kit.Panel("pill_dark", new Insets(56, 22), Kit.Heading("OutOfMoveMenu.Tap to return", 52))
            .Pinned(Anchor.Bottom, 0, 130).As(out returnObject).Breathing().Hidden());

    /// <summary>What the next purchase gives.</summary>
    protected Node Prize(float height) => new Node("Prize",
            Ui.Group(Kit.Glow(height, Palette.Gold), Kit.Rays(height).Tinted(Palette.Gold), Kit.Sparkles(600, PrizeSize)).At(0, 50),
            Ui.Icon("AddFiveStep", PrizeSize).At(0, 55).As(out addMoveImage).Breathing(),
            Ui.Icon("icon_plus", 84).At(0, 50).As(out addImage),
            Ui.Icon(null, PrizeSize - 20, out bonusImage).At(-MovesBesideBonus + 16, 55).Breathing(),
            Kit.Text("", out offerText, 52).Sized(Kit.TextWidth, 130).Pinned(Anchor.Bottom, 0, height * 0.17f))
        .Sized(Kit.PageWidth, height).Clipping().As(out bonusMoveArea);

    protected Node CoinButton(float width, float height)
    {
        var node = Kit.PriceButton("OutOfMoveMenu.PlayOn", out var button, out var price, width, height);
        coinButtons.Add((button, price));
        return node;
    }

    protected Node AdButton(string term, float width, float height)
    {
        var node = Kit.AdButton(term, out adsContinueButton, width, height).Named("Advert");
        // The count of today's adverts hangs on the button's own body, so it is hidden along with
        // the button.
        adsContinueButton.Body!.Add(Kit.Number("", out adsLeftTimeText, 40).Pinned(Anchor.TopRight, -70, -8));
        return node;
    }

    void InitBanner()
    {
        // A season that is over sells nothing: its settlement would take the pass away again.
        var hasBanner = Stakes.KnowsPass && !GameManager.PlayerData.GetBool(Constant.PlayerData.IsZephanPassActivated)
            && ZephanPassSeason.IsRunning && UIComponent.IsInCatalogue(PassBanner);
        // This is called without a banner too, so that a form used again returns to its normal
        // place.
        MakeRoomForBanner(hasBanner);
        if (!hasBanner)
            return;

        // The view's release is registered only once the node has arrived, as there is nothing to
        // release before that.
        banner = GameUtility.InstantiateAsync(PassBanner, root, node =>
        {
            var view = node.At(0, -507).Require<ZephanPassBanner>();
            view.OnInit();
            view.OnShow();
            AtReset(view.OnRelease);
        });
        // The handle's release is registered at once, so a reset during loading lets go of it too.
        // Clearing the field keeps the next CheckInitComplete from looking at a released handle.
        AtReset(() =>
        {
            banner.Release();
            banner = null;
        });
    }
}
