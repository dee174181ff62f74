/*
 * Makes a shot for every SaveNotice value but None, so new values are included without an edit.
 */
using Zephan.Services;
using Zephan.UI;

namespace Zephan.Tools;

sealed class SaveShots : IShots
{
    public IEnumerable<Shot> All => Enum.GetValues<SaveNotice>().Except([SaveNotice.None]).Select(notice =>
        new Shot(nameof(SaveNoticeScreen), notice.ToString()) { Open = _ => Overlay.Open(new SaveNoticeScreen(notice)) });
}
