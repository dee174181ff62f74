/*
 * Checks the form in which SettingComponent writes values to Platform.Preferences and how it reads
 * times back. A bool is kept as 1 or 0 and a time as text, no earlier than the start of 2000.
 */
using AppFramework.Runtime;
using Zephan.Services;

namespace AppFramework.Tests;

public sealed class SettingTests : FrameworkTest
{
    readonly SettingComponent settings;

    public SettingTests() => settings = Add<SettingComponent>();

    [Fact]
    public void Values_have_their_stored_forms()
    {
        settings.SetBool("On", true);
        settings.SetBool("Off", false);
        settings.SetDateTime("Late", new DateTime(2026, 3, 4, 17, 5, 6));
        settings.SetDateTime("Early", new DateTime(1999, 12, 31));

        var store = Platform.Preferences;
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal((1, 0), (store.GetInt("On"), store.GetInt("Off", -1)));
        // The time in 1999 is raised to the earliest one, 2000-01-01.
        Assert.Equal(("2026-03-04 17:05:06", "2000-01-01 00:00:00"), (store.GetString("Late"), store.GetString("Early")));
        Assert.True(settings.GetDateTime("Late", out var late));
        Assert.Equal(new DateTime(2026, 3, 4, 17, 5, 6), late);
        Throws("Setting name is invalid.", () => settings.GetInt(""));
    }

    /// <summary>
    /// Empty text, unreadable text and the earliest time itself count as not set: the call returns
    /// false and gives MinDateTime.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("rubbish")]
    [InlineData("2000-01-01 00:00:00")]
    public void A_time_that_is_not_set_reads_as_the_earliest(string stored)
    {
        settings.SetString("Time", stored);

        Assert.False(settings.GetDateTime("Time", out var time));
        Assert.Equal(settings.MinDateTime, time);
    }
}
