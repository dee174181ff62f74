using AppFramework.Runtime;
using Zephan.Services;

namespace AppFramework.Tests;

public sealed class DownloadTests : FrameworkTest
{
    const long Piece = 64 << 10;

    readonly DownloadComponent downloads = Add<DownloadComponent>();

    public DownloadTests()
    {
        var events = Add<EventComponent>();
        Listen<DownloadStartEventArgs>(DownloadStartEventArgs.EventId, _ => "start");
        Listen<DownloadUpdateEventArgs>(DownloadUpdateEventArgs.EventId, e => $"{e.Percent}");
        Listen<DownloadSuccessEventArgs>(DownloadSuccessEventArgs.EventId, _ => "success");
        Listen<DownloadFailureEventArgs>(DownloadFailureEventArgs.EventId, e => e.ErrorMessage);

        void Listen<T>(int id, Func<T, string> describe) where T : DownloadEventArgs =>
            events.Subscribe(id, (_, e) => Trace.Add($"{((T)e).DownloadKey}:{describe((T)e)}"));
    }

    [Fact]
    public void A_slow_download_reports_each_new_piece_and_does_not_time_out()
    {
        (ContentStore.Missing["a"], ContentStore.Conditions.Delay) = (2 * Piece, 20);
        downloads.GetDownloadSize("a", size => Trace.Add($"{size / Piece}"), null);
        downloads.AddDownload("a");
        Assert.True(downloads.IsDownloading("a"));

        Pass(41);
        downloads.GetDownloadSize("a", size => Trace.Add($"{size}"), null);
        Step();
        AssertTrace("2 a:start a:0.5 a:1 a:success 0");
        Assert.False(downloads.IsDownloading("a"));
    }

    [Fact]
    public void A_stalled_download_times_out_in_real_time_with_one_warning()
    {
        (ContentStore.Missing["a"], ContentStore.Conditions.Delay, Base.GameSpeed) = (Piece, 1000, 0);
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
        ContentStore.Conditions.Delay = 1000;
        foreach (var key in "abcd")
        {
            ContentStore.Missing[$"{key}"] = Piece;
            downloads.AddDownload($"{key}", tag: $"{key}", priority: key == 'd' ? 1 : 0);
        }
        Step(3);
        AssertTrace("d:start a:start b:start");

        Assert.Equal(1, downloads.RemoveDownloads("a"));
        Step(3);
        AssertTrace("c:start");
    }

    [Fact]
    public void A_download_fails_aloud_when_offline_and_when_it_cannot_even_start()
    {
        (ContentStore.Missing["a"], ContentStore.Conditions.Offline) = (Piece, true);
        downloads.AddDownload("a");
        Step(5);
        AssertTrace("a:start a:Offline");

        Platform.ContentStore = new BrokenStore();
        downloads.AddDownload("a");
        Step(5);
        AssertTrace("a:start a:broken");
        Assert.Equal(["Download Task Start Error.Message broken"], TakeLogged(AppFrameworkLogLevel.Error));
    }

    sealed class BrokenStore : IContentStore
    {
        public Conditions Conditions { get; } = new();

        public void GetDownloadSize(string key, Action<long> answered, Action<string> failed) { }

        public ContentDownload Download(string key) => throw new IOException("broken");
    }
}
