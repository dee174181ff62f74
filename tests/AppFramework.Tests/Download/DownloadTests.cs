using AppFramework.Runtime;

namespace AppFramework.Tests;

public sealed class DownloadTests : FrameworkTest
{
    readonly DownloadComponent downloads;

    public DownloadTests()
    {
        downloads = Add<DownloadComponent>();
        (Downloads.BytesPerFrame, Downloads.Fail) = (0, false);
        foreach (var key in "abcd")
            Downloads.Require($"{key}", bytes: 2);

        var events = Add<EventComponent>();
        Listen<DownloadStartEventArgs>(DownloadStartEventArgs.EventId, _ => "start");
        Listen<DownloadUpdateEventArgs>(DownloadUpdateEventArgs.EventId, e => $"{e.Percent}");
        Listen<DownloadSuccessEventArgs>(DownloadSuccessEventArgs.EventId, _ => "success");
        Listen<DownloadFailureEventArgs>(DownloadFailureEventArgs.EventId, e => e.ErrorMessage);

        void Listen<T>(int id, Func<T, string> describe) where T : DownloadEventArgs =>
            events.Subscribe(id, (_, e) => Trace.Add($"{((T)e).DownloadKey}:{describe((T)e)}"));
    }

    [Fact]
    public void A_slow_download_reports_each_new_byte_and_does_not_time_out()
    {
        downloads.GetDownloadSize("a", size => Trace.Add($"{size}"), null);
        downloads.GetDownloadSize("unknown", null, _ => Trace.Add("unknown"));
        downloads.AddDownload("a");
        for (var bytes = 0; bytes < 2; bytes++)
        {
            Assert.True(downloads.IsDownloading("a"));
            Pass(20);
            Downloads.BytesPerFrame = 1;
            Step();
            Downloads.BytesPerFrame = 0;
        }

        Step(2);
        AssertTrace("2 unknown a:start a:0.5 a:1 a:success");
        Assert.False(downloads.IsDownloading("a"));
    }

    [Fact]
    public void A_stalled_download_times_out_in_real_time_with_one_warning()
    {
        Base.PauseGame();
        downloads.AddDownload("a");

        Pass(29.5f);
        AssertTrace("a:start");
        Pass(1);
        AssertTrace("a:Timeout");
        Assert.Single(TakeLogged(AppFrameworkLogLevel.Warning));
    }

    [Fact]
    public void Three_run_at_once_and_a_removed_one_ends_in_silence()
    {
        foreach (var key in "abcd")
            downloads.AddDownload($"{key}", tag: $"{key}", priority: key == 'd' ? 1 : 0);
        Step(3);
        AssertTrace("d:start a:start b:start");

        Assert.Equal(1, downloads.RemoveDownloads("a"));
        Step(3);
        AssertTrace("c:start");
    }

    [Fact]
    public void A_download_that_breaks_off_or_cannot_even_start_fails_aloud()
    {
        Downloads.Fail = true;
        downloads.AddDownload("a");
        Step(5);
        AssertTrace("a:start a:Unknow Error");
        Downloads.Fail = false;

        // A helper that is already busy refuses by throwing.
        foreach (var helper in downloads.Node.GetAllBelow<DefaultDownloadAgentHelper>())
            helper.Download("c", null);
        downloads.AddDownload("b");
        Step(5);
        AssertTrace("b:start b:Download agent is already downloading");
        Assert.Single(TakeLogged(AppFrameworkLogLevel.Error));
    }
}
