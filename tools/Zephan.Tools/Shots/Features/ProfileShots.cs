/*
 * Lists the screenshots of the player's profile, name change, language, rating and sharing
 * screens. Player builds the setups, which differ in level and in whether the name was changed
 * before, and Then steps tap or type to reach a later state of a screen.
 */
using Zephan.Core;
using Zephan.PlayerData;
using Zephan.Services;

namespace Zephan.Tools;

sealed class ProfileShots : IShots
{
    static readonly GameSetup Named = Player(level: 30);

    public IEnumerable<Shot> All =>
    [
        new("MyInfoMenu") { Setup = Named },
        new("MyInfoMenu", "early") { Setup = Player(level: 8) },
        new("MyInfoMenu", "team prompt") { Setup = Player(level: 12), Then = game => game.Tap("MyInfoMenu/TeamName") },
        new("ChangeHeadIconPanel") { Setup = Named },
        new("ChangeHeadIconPanel", "changed") { Setup = Player(level: 30, hasChangedName: true) },
        new("ChangeNamePanel") { Setup = Named },
        new("ChangeNamePanel", "typed") { Setup = Named, Then = game => game.Tap("ChangeNamePanel/Field").Type("Żółw 狐狸") },
        new("ChangeNameConfirm") { Setup = Named, Before = _ => GameManager.PlayerData.SetString("PlayerData.TmpUserName", "Żółw 狐狸") },
        new("ChangeNameSuccess") { Setup = Named },
        new("LanguageMenu"),
        new("EvaluationMenu"),
        new("EvaluationMenu", "four stars") { Then = game => game.Tap("EvaluationMenu/Star4") },
        new("PromotionPopup"),
        new("NativeShareMenu"),
        new("LinkStandIn", "share") { Open = _ => GameManager.Share.ShareText() },
        new("ReviewStandIn") { Open = _ => Platform.ReviewScreen!.Ask(() => { }) },
    ];

    /// <summary>
    /// Starts from a plain GameSetup, not from Shot.Usual. Saved has braces without new, so the
    /// entries are written into the dictionary the setup already holds, which therefore must not be
    /// null.
    /// </summary>
    static GameSetup Player(int level, bool hasChangedName = false) => new()
    {
        Level = level,
        Coins = 2450,
        Saved =
        {
            ["PlayerData.UserName"] = "Mirela",
            ["PlayerData.UserRecentHeadIconIndex"] = 3,
            ["PlayerData.HasChangedName"] = hasChangedName,
        },
    };
}
