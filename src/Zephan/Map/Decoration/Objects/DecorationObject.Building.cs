/*
 * Plays the change from one look of the object to another. ShowUpgradeAnim has ChangeUseAnim load
 * the new pieces frozen at their start and, where the object has its own bare look, loads that
 * too. A countdown then starts both together, through MakeWay and DropIn, and afterAnimPlay runs
 * when the last piece has landed.
 */
namespace Zephan.Map;

// The build animation: the bare look gives way while the new pieces drop in.
public sealed partial class DecorationObject
{
    const float PlayBackSpeed = 1.5f;

    public void ShowPlayBackAnim(int type) => ShowUpgradeAnim(type, useShine: false, isShowingAll: true, PlayBackSpeed);

    public void ShowUpgradeAnim(int type, bool useShine, bool isShowingAll, float timeScale)
    {
        var showing = new Showing(type, IsEnd: false, isShowingAll);
        if (type == DecorationData.Bare)
        {
            ChangeUseAnim(showing, RunAfterAnim);
            return;
        }

        // Old and new start together, once both have arrived.
        Node? bareLook = null;
        // A load that fails counts as an arrival too, so bareLook can still be null here and the
        // new pieces then drop in without it.
        var arrived = Countdown.From(hasDefaultObject ? 2 : 1, () =>
        {
            basicObject?.Active = false;
            if (bareLook is not null)
                MakeWay(bareLook, timeScale);
            DropIn(timeScale, useShine);
        });

        if (hasDefaultObject)
        {
            basicObject?.Active = true;
            Load(layout.BareAddress, slot: 0, arrived, node =>
            {
                bareLook = node;
                arrived();
            });
        }

        ChangeUseAnim(showing, arrived);
    }

    static void MakeWay(Node bareLook, float timeScale)
    {
        bareLook.BringToFront();
        // A bare look that dissolves has no DecorationPiece; its fader, triggered below, destroys
        // the node instead.
        bareLook.Get<DecorationPiece>()?.Play(timeScale, () => GameUtility.UnloadInstance(bareLook));
        foreach (var anim in bareLook.GetAllBelow<ISynAnim>())
            anim.TriggerAnim();
    }

    void DropIn(float timeScale, bool useShine)
    {
        var landed = Countdown.From(pieces.Length, () =>
        {
            RunAfterAnim();
            if (useShine)
                Glow(isViewMode: false);
        });

        foreach (var (slot, piece) in pieces.Index())
        {
            if (piece is null)
            {
                // An empty slot counts as landed, or the countdown would never reach zero and
                // afterAnimPlay would not run.
                landed();
                continue;
            }

            piece.Freeze(IsDependent(slot) ? dependency.stepTime : 0);
            piece.Play(timeScale, landed);
        }
    }
}
