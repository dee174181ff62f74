/*
 * Wires the pause menu's buttons and keeps the two mute settings in step with the player data.
 * OnInit binds the buttons and draws both switches from the stored flags. A press on a switch
 * flips its flag and hands the new value to the sound manager, while retry and quit hide this menu
 * and open another.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.LevelUI;

/// <summary>The pause menu: the switches for music and sound, and the ways on, back to the start and out.</summary>
public sealed partial class GamePauseMenuManager : LevelMenu
{
    public override void OnInit(object? userData = null)
    {
        Bind(music.Button, OnMusicButtonClick);
        Bind(audio.Button, OnAudioButtonClick);
        Bind(continueButton, OnClose);
        Bind(restartButton, OnRetryButtonClick);
        Bind(quitButton, OnQuitButtonClick);
        music.Show(GameManager.PlayerData.GetBool(Key.MusicMuted));
        audio.Show(GameManager.PlayerData.GetBool(Key.AudioMuted));
        base.OnInit(userData);
    }

    /// <summary>
    /// The stored flag is true when muted. The new state is returned so that the sound manager gets
    /// the very value just saved.
    /// </summary>
    static bool Flip(string key, MuteSwitch view)
    {
        var isMute = !GameManager.PlayerData.GetBool(key);
        GameManager.PlayerData.SetBool(key, isMute);
        view.ChangeTo(isMute);
        return isMute;
    }

    static bool CheckIfHasRetention() =>
        Stakes.CheckWinningStreakLost() || Stakes.CheckTaskCollectionLost() || Stakes.CheckZephanPassLost()
        || Stakes.CheckMergeEnergyLost();

    void OnMusicButtonClick()
    {
        var isMute = Flip(Key.MusicMuted, music);
        GameManager.Sound.MuteMusic(isMute);
        // Muting also stops the track, so unmuting has to start one again, chosen by the scene.
        if (isMute)
            GameManager.Sound.StopMusic();
        else
            GameManager.Sound.PlayMusic(GameManager.Scene.SceneType == SceneType.Map ? "music_map" : AllEliminateGame.Music);
    }

    void OnAudioButtonClick() => GameManager.Sound.MuteAudio(Flip(Key.AudioMuted, audio));

    void OnRetryButtonClick() => GiveWayTo(QuitLevelMenuManager.FormName);

    /// <summary>
    /// A bonus level goes to the plain question without any of the stakes being checked.
    /// </summary>
    void OnQuitButtonClick() => GiveWayTo(GameManager.Level.TargetType != LevelTargetType.Bonus && CheckIfHasRetention()
        ? nameof(QuitLevelRetentionMenu)
        : QuitLevelMenuManager.FormName);

    void GiveWayTo(string menu)
    {
        Hide();
        // If the next menu fails to open, no menu is left in front of the black background, so it
        // is taken away here.
        Popups.Open(menu, onFail: () => UIComponent.Instance.HideBlackBg());
    }

    sealed record MuteSwitch(DelayButton Button, Node On, Node Off)
    {
        public void Show(bool isMute) => (On.Active, Off.Active) = (!isMute, isMute);

        public void ChangeTo(bool isMute)
        {
            var node = Button.Node;
            // Tweens still running from an earlier press are ended first, so that two squeezes
            // don't pull at the same node.
            node.KillTweens();
            Kit.Squeeze(node, () => Show(isMute));
        }
    }
}
