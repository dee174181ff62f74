/*
 * Lists two shots whose screens are opened by direct calls on Platform, with callbacks that ignore
 * the answer.
 */
using Zephan.Services;

namespace Zephan.Tools;

sealed class AdvertShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        new("AdvertStandIn") { Open = _ => Platform.AdScreen!.Show(AdKind.Rewarded, true, new AdSettings(), _ => { }) },
        new("ConsentStandIn") { Open = _ => Platform.ConsentScreen!.Ask(_ => { }) },
    ];
}
