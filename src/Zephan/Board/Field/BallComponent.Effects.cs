namespace Zephan.Board;

// What is seen and heard when something on the board breaks.
partial class BallComponent
{
    const float EffectSeconds = 1, DefaultEffectWait = 0.1f, PopSoundInterval = 0.05f;

    Cooldown popSound;

    /// <summary>Destroy effects that have only just begun.</summary>
    public int PlayingEffectsCount { get; set; }

    /// <summary>Plays a sound in the group that the pops share.</summary>
    public static void PlayBallSound(string key)
    {
        const string group = "NormalBallSound";
        if (GameManager.Sound.GetSoundGroup(group) is { Mute: false })
            GameManager.Sound.PlaySound(key, group);
    }

    /// <param name="destroyByBall">The skill prop that struck, if one did: it makes a burst stronger.</param>
    /// <param name="pool">That of the destroy effects, unless another is given.</param>
    public void ShowDestroyEffect(string destroyEffectKey, string destroySoundKey, Vector2 position,
        float rotation = 0, float waitTime = 0, BallData? destroyByBall = null, BoardPool? pool = null)
    {
        if (destroyEffectKey is "" or BoardTables.None)
        {
            PlayDestroySound(destroySoundKey);
            return;
        }

        PlayingEffectsCount++;
        Later(waitTime > 0 ? waitTime : DefaultEffectWait, () => PlayingEffectsCount = Math.Max(PlayingEffectsCount - 1, 0));
        (pool ?? BoardPools.Effects).Show(destroyEffectKey, position, EffectSeconds, ready: effect =>
        {
            effect.WorldRotation = rotation;
            if (destroyByBall?.Power is >= BallPower.TRANSVERSE_ELIMINATION and <= BallPower.STRAIGHT_PUNCH)
                effect.Get<BallBurst>()?.Strengthen();
            PlayDestroySound(destroySoundKey);
        });
    }

    /// <summary>An empty key is the common pop, which a large match plays a few times rather than once for each ball.</summary>
    public void PlayDestroySound(string destroySoundKey)
    {
        if (destroySoundKey is not ("" or BoardTables.None))
            GameManager.Sound.PlayAudio(destroySoundKey);
        else if (destroySoundKey == "" && popSound.TryStart(PopSoundInterval))
            PlayBallSound("SFX_bubblebreak");
    }
}
