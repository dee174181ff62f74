/*
 * Checks the popups that lead out of the game: rating, promotion of another game, and sharing.
 * Open starts a game at level 30 at a fixed time and shows the wanted popup. The tests press its
 * buttons and read what reached the platform's links and review service, and what was saved. No
 * postponement or click is expected to be saved unless the path taken calls for it.
 */
using Zephan.Services;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class RatingTests
{
    const string OwnStorePage = "market://details?id=tarnwick.vostrel.pellocast.zephan.lumo";

    /// <summary>
    /// The cast reaches the local records of opened and shared links.
    /// </summary>
    static LocalLinks Links => (LocalLinks)Platform.Links;

    static DateTime Now => new(2026, 3, 2, 16, 0, 0);

    [Fact]
    public void Closing_without_a_star_asks_again_in_three_days()
    {
        using var game = Open("EvaluationMenu");
        // A value other than 0 is planted so that its reset on closing can be seen.
        GameManager.PlayerData.SetInt("AfterRatePlayLevel", 4);
        game.Tap("EvaluationMenu/Close").WaitUntilGone("EvaluationMenu");

        // Game time runs on during the start and the waits, hence the five seconds of tolerance
        // around 5 March, 16:00.
        Assert.Equal(Now.AddDays(3), GameManager.PlayerData.GetDateTime(EvaluationMenu.PostponementKey), TimeSpan.FromSeconds(5));
        Assert.Equal(0, GameManager.PlayerData.GetInt("AfterRatePlayLevel"));
    }

    [Fact]
    public void Fewer_than_five_stars_close_it_and_keep_nothing()
    {
        using var game = Open("EvaluationMenu");
        // Rate cannot be pressed until a star has been chosen.
        Assert.False(game.Find<EvaluationMenu>().Node.GetAllBelow<DelayButton>().Single(button => button.Node.Name == "Rate").Interactable);

        var menu = game.Find<EvaluationMenu>();
        game.Tap("EvaluationMenu/Star5").Wait(0.2f);
        Assert.Equal(5, menu.StarNum);
        // A choice can be lowered: the last star tapped counts, so this is a rating of three.
        game.Tap("EvaluationMenu/Star3").Wait(0.2f);
        Assert.Equal(3, menu.StarNum);
        game.Tap("EvaluationMenu/Rate").WaitUntilGone("EvaluationMenu").Wait(1);

        Assert.Equal(
            (false, false, 0),
            (GameManager.PlayerData.HasKey(EvaluationMenu.PostponementKey), GameManager.PlayerData.GetBool(Key.ClickedRateButton), Links.Opened.Count));
    }

    [Fact]
    public void Five_stars_bring_the_review_once_and_then_the_store_page()
    {
        using var game = Open("EvaluationMenu");
        game.Tap("EvaluationMenu/Star5").Wait(0.2f).Tap("EvaluationMenu/Rate").WaitFor("ReviewStandIn");
        // The click is saved as soon as the review appears, before it is submitted.
        Assert.True(GameManager.PlayerData.GetBool(Key.ClickedRateButton));
        Assert.True(game.Shows("LoadingMenu"));

        game.Tap("ReviewStandIn/Submit").WaitUntilGone("ReviewStandIn").WaitUntilGone("LoadingMenu");
        Assert.Empty(Links.Opened);

        Popups.Open("EvaluationMenu");
        // The second five-star rating goes to the store page, and the count of review launches
        // stays at 1.
        game.Tap("EvaluationMenu/Star5").Wait(0.2f).Tap("EvaluationMenu/Rate").WaitFor("WeakHintMenu");
        Assert.Equal([OwnStorePage], Links.Opened);
        Assert.Equal(1, ((LocalReview)Platform.Review).Launches);
    }

    [Fact]
    public void A_failed_review_request_opens_the_store_page()
    {
        using var game = Open("EvaluationMenu");
        // Set after the start and before the tap, so that only the review request fails. The
        // expected error is also announced before the tap that causes it.
        Platform.Review.Conditions.Fails = true;
        game.ExpectError("The review").Tap("EvaluationMenu/Star5").Wait(0.2f).Tap("EvaluationMenu/Rate").WaitFor("WeakHintMenu");

        Assert.Equal([OwnStorePage], Links.Opened);
        Assert.False(game.Shows("LoadingMenu"));
        // The page's address is put on the clipboard as well as opened.
        Assert.Equal(OwnStorePage, Stage.Desktop.Clipboard);
    }

    [Fact]
    public void The_promotion_shows_the_other_games_store_page()
    {
        using var game = Open("PromotionPopup");
        game.Tap("PromotionPopup/Play now").WaitFor("WeakHintMenu");

        Assert.Equal(["market://details?id=tarnwick.merge.feldmoor"], Links.Opened);
        Assert.Contains(game.Events, sent => sent.GetProperty("name").GetString() == "Promotion_Click");
        Assert.False(game.Shows("PromotionPopup"));
    }

    [Fact]
    public void Sharing_can_be_done_again_and_again_with_the_store_page()
    {
        using var game = Open("NativeShareMenu");
        // The first share is confirmed and its dialog closes; the menu must stay open and usable
        // for the second, which counts as soon as its dialog shows.
        game.Tap("NativeShareMenu/Share").Tap("LinkStandIn/OK").WaitUntilGone("LinkStandIn").Tap("NativeShareMenu/Share").WaitFor("LinkStandIn");

        Assert.Equal(2, Links.Shared.Count);
        Assert.EndsWith("\nhttps://play.google.com/store/apps/details?id=tarnwick.vostrel.pellocast.zephan.lumo", Links.Shared[0].Message);
        Assert.Equal(2, game.Events.Count(sent => sent.GetProperty("name").GetString() == "Settings_Share"));
        Assert.True(UIComponent.Instance.GetUIForm("NativeShareMenu", UIGroups.Popup)!.IsOpen);
    }

    /// <summary>
    /// The half second lets the popup settle before the first tap. The caller disposes of the game.
    /// </summary>
    static TestGame Open(string popup)
    {
        var game = TestGame.Start(new GameSetup { Level = 30, Now = Now }).WaitForMap();
        Popups.Open(popup);
        return game.WaitFor(popup).Wait(0.5f);
    }
}
