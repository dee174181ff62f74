/*
 * Checks sound groups: free agents, fades, pauses, muting and slow loads. The one group has two
 * agents and a volume of 0.5, so two sounds can play at once and their own volume is halved.
 * PlaySound returns an id counted from 1, or 0 when refused. Pass moves the mixer on, and
 * FirstAgent shows what the first sound is doing.
 */
using AppFramework.Runtime;
using AppFramework.Sound;

namespace AppFramework.Tests;

public sealed class SoundTests : FrameworkTest
{
    const string Tune = "music_map", Click = "SFX_UI_open", Group = "Pair";

    readonly SoundComponent sound;

    public SoundTests()
    {
        sound = Add(new SoundComponent { SoundGroups = [new(Group, 2, Volume: 0.5f)] });
        Sounds.Open(Path.Combine(Content.FindRoot(), "Sounds"));
    }

    DefaultSoundAgentHelper FirstAgent => sound.Node.GetBelow<DefaultSoundAgentHelper>()!;

    [Fact]
    public void A_full_group_refuses_until_a_sound_ends()
    {
        Assert.Equal((1, 2), (sound.PlaySound(Click, Group), sound.PlaySound(Tune, Group)));
        // Both sounds have an agent by now, and even a priority of 100 does not push one of them
        // out.
        Assert.Equal(0, sound.PlaySound(Click, Group, new PlaySoundParams { Priority = 100 }));

        Pass(FirstAgent.Length + 0.1f);
        // The refused call used up no number, so the next id is 3.
        Assert.Equal(3, sound.PlaySound(Click, Group));
    }

    [Fact]
    public void A_forbidden_sound_an_unknown_group_and_a_missing_clip_play_nothing()
    {
        sound.ForbidSound(Click, true);
        Assert.Equal((0, 0), (sound.PlaySound(Click, Group), sound.PlaySound(Tune, "Nowhere")));
        sound.PlaySound("Nothing", Group);
        Assert.False(FirstAgent.IsPlaying);
        // The message is looked for in the last error only. Taking the errors also lets Dispose
        // pass.
        Assert.StartsWith("Play sound Nothing fail - Load sound failure", TakeLogged(AppFrameworkLogLevel.Error)[^1]);

        sound.ForbidSound(Click, false);
        sound.PlaySound(Click, Group);
        Assert.True(FirstAgent.IsPlaying);
    }

    [Fact]
    public void A_tune_fades_in_survives_a_pause_and_fades_out()
    {
        var id = sound.PlaySound(Tune, Group, new PlaySoundParams { FadeInSeconds = 1, VolumeInSoundGroup = 0.8f });
        // Full volume is 0.8 of the sound times 0.5 of the group, so 0.4. Halfway through the fade
        // it is 0.2.
        AssertVolumeAfter(0.5f, 0.2f);
        AssertVolumeAfter(1, 0.4f);

        sound.PauseSound(id);
        Pass(1);
        // Played during the pause to show that the paused tune keeps its agent and its place.
        sound.PlaySound(Click, Group);
        sound.ResumeSound(id, fadeInSeconds: 1);
        // The tune has played for 0.5 and 1 seconds; the paused second does not count.
        Assert.Equal(1.5f, FirstAgent.Time, tolerance: 0.02f);
        AssertVolumeAfter(0.5f, 0.2f);
        AssertVolumeAfter(1, 0.4f);

        sound.StopSound(id, fadeOutSeconds: 1);
        // Three quarters into the fade a quarter of 0.4 is left. The next 0.3 seconds pass its
        // end, which stops the agent.
        AssertVolumeAfter(0.75f, 0.1f);
        Pass(0.3f);
        Assert.False(FirstAgent.IsPlaying);
    }

    [Fact]
    public void Muting_a_group_holds_for_what_plays_and_what_comes()
    {
        sound.PlaySound(Tune, Group);
        sound.MuteSoundGroup(Group, true);
        sound.PlaySound(Tune, Group, new PlaySoundParams { MuteInSoundGroup = true });
        var agents = sound.Node.GetAllBelow<DefaultSoundAgentHelper>();
        Assert.Equal([true, true], agents.Select(agent => agent.Mute));

        sound.MuteSoundGroup(Group, false);
        // An agent is mute if its group or its own sound is, so the second stays mute when the
        // group is not.
        Assert.Equal([false, true], agents.Select(agent => agent.Mute));
    }

    [Fact]
    public void Of_slow_loads_a_stopped_one_is_dropped_and_a_late_one_replaces_the_oldest()
    {
        var loader = new SlowLoader();
        AppFrameworkEntry.GetModule<ISoundManager>().SetSoundHelper(loader);
        // Four sounds are accepted for two agents, because an agent is taken only when its load
        // ends.
        int[] ids = [.. new[] { Click, Tune, Tune, Click }.Select(name => sound.PlaySound(name, Group))];

        Assert.True(sound.StopSound(ids[0]));
        loader.Loads.ForEach(finish => finish());

        // The first was stopped while loading and is dropped. The second and third take the
        // agents, then the fourth replaces the second, so only the last two can still be stopped.
        Assert.Equal([false, false, true, true], ids.Select(id => sound.StopSound(id)));
    }

    /// <summary>
    /// The seconds count from the previous call, so calls in a row add up.
    /// </summary>
    void AssertVolumeAfter(float seconds, float volume)
    {
        Pass(seconds);
        Assert.Equal(volume, FirstAgent.AudibleVolume, tolerance: 0.01f);
    }

    /// <summary>
    /// Keeps the end of each load back until the test runs it, so sounds can be stopped while
    /// loading.
    /// </summary>
    sealed class SlowLoader : ISoundHelper
    {
        public List<Action> Loads { get; } = [];

        public void LoadSoundAsset(
            string assetName, int priority, Action<object> succeed, Action<string> fail, object? userData) =>
            Loads.Add(() => succeed(Sounds.Find(assetName)!));

        public void ReleaseSoundAsset(object soundAsset) { }
    }
}
