/*
 * Counts a crowd up to the full field while heads pop into a grid, then offers the Ready button.
 * OnInit hides everything and keeps the caller's callback, OnShow starts the Gather routine, and
 * OnHide stops it and runs the callback. The pace quickens from head to head, and the number shown
 * is scripted to end at the full field whatever the number of pictures.
 */
namespace Zephan.Events;

/// <summary>The field gathers: the pictured players pop in one after another, quicker and quicker, until a hundred stand ready.</summary>
public sealed class LavaDungeonStartPanel : PopupMenuForm
{
    const float speedMax = 2, speedAd = 0.05f, waitre = 0.004f, LastPhase = 0.35f, Pop = 0.4f;
    const float speed = 7f / 6, waitTime = 0.1f;

    readonly PlayerHeadIconManager[] headIcons = new PlayerHeadIconManager[LavaDungeonTaskManager.Pictured];
    Node[] obs = [];
    Label peopleNum = null!;
    DelayButton bgButton = null!;
    Action? callback;
    int num = 1;

    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    public override void OnInit(object? userData = null)
    {
        callback = userData as Action;
        num = 1;
        peopleNum.Text = $"{num}/{LavaDungeonCurves.Field}";
        foreach (var item in obs)
            item.Active = false;
        bgButton.Interactable = false;
        var heads = Dungeon.HeadIds;
        for (var j = 0; j < headIcons.Length; j++)
        {
            // Filled from the last cell backwards, so head 0 gets the last cell. Gather walks the
            // same way and therefore shows that head first.
            var icon = headIcons[headIcons.Length - 1 - j];
            icon.Init(heads[j]);
            icon.Node.Active = false;
        }

        Listen(bgButton, OnClose);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        base.OnShow(showSuccessAction, userData);
        StartRoutine(Gather());
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        StopRoutines();
        peopleNum.Node.KillTweens();
        base.OnHide(hideSuccessAction, userData);
        // The field is cleared before the call, so the callback runs once even if it leads to
        // another hide. Without an Action as user data nothing is called.
        var action = callback;
        callback = null;
        action?.Invoke();
    }

    public override void OnClose() => Close();

    IEnumerator<Wait> Gather()
    {
        // Title and counter pop in one after the other; the last entry, the Ready button, is held
        // back until the count is done.
        foreach (var item in obs[..^1])
        {
            (item.Scale, item.Active) = (Vector2.Zero, true);
            item.ScaleTo(1, Pop).For(item);
            yield return Wait.Seconds(Pop);
        }

        // The first head pops in about 0.21 seconds and is followed after 0.096. Each head adds
        // 0.05 to the speed until it passes 2, which takes 17 heads; by then the wait is down to
        // 0.032.
        var (wait, headSpeed, step, isPulsing) = (waitTime, speed, 1, false);
        for (var j = 0; j < headIcons.Length; j++)
        {
            var icon = headIcons[headIcons.Length - 1 - j].Node;
            (icon.Scale, icon.Active) = (Vector2.Zero, true);
            icon.ScaleTo(1, 0.25f / headSpeed).Eased(Ease.OutBack).For(icon);
            if (headSpeed < speedMax)
            {
                headSpeed += speedAd;
                wait = MathF.Max(wait - waitre, 0);
            }

            // The first two heads leave the count at 1; from the third it grows by 1, 2, then 3 a
            // head, reading 2, 4, 7, 10.
            if (j >= 2)
            {
                num += step;
                peopleNum.Text = $"{num}/{LavaDungeonCurves.Field}";
                step = Math.Min(step + 1, 3);
                if (!isPulsing)
                {
                    isPulsing = true;
                    peopleNum.Node.ScaleTo(1.1f, 0.2f).Looped(yoyo: true).For(peopleNum.Node);
                }
            }

            yield return Wait.Seconds(wait);
        }

        // Adds 3 per round for at most 0.35 seconds, about 11 rounds at a wait of 0.032. If time
        // runs out first, the lines after the loop set the full number.
        for (var phase = 0f; num < LavaDungeonCurves.Field && phase < LastPhase; phase += wait)
        {
            num = Math.Min(num + 3, LavaDungeonCurves.Field);
            peopleNum.Text = $"{num}/{LavaDungeonCurves.Field}";
            yield return Wait.Seconds(wait);
        }

        num = LavaDungeonCurves.Field;
        peopleNum.Text = $"{num}/{LavaDungeonCurves.Field}";
        // The pulse loops without end, so it has to be killed, and the scale put back from
        // wherever it stopped.
        peopleNum.Node.KillTweens();
        peopleNum.Node.Scale = Vector2.One;
        var last = obs[^1];
        (last.Scale, last.Active) = (Vector2.Zero, true);
        last.ScaleTo(1, Pop).For(last);
        bgButton.Interactable = true;
    }

    protected override Node Build()
    {
        var grid = Ui.Grid(6, new Vector2(10, 10), [.. headIcons.Select((_, i) => Ui.View(out headIcons[i]).Sized(112, 112))]);
        // Gather depends on this order: the button must stay last, as that entry appears only at
        // the end.
        obs =
        [
            Kit.Text("LavaDungeon.Players", 46),
            Ui.Group(Kit.Glow(300, new Color(1, 0.6f, 0.2f, 0.7f)), Kit.Number("", out peopleNum, 64)).Sized(Kit.TextWidth, 90),
            Kit.Button("LavaDungeon.Ready", Tone.Green, out bgButton, 560),
        ];
        return Kit.Popup("LavaDungeon.Lava Quest",
            obs[0],
            Kit.Inset(grid),
            obs[1],
            obs[2]);
    }
}
