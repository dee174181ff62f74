/*
 * Follows the download of one area's asset and shows one of three looks for it. OnInit sets the
 * key and the first look, a click requests the download, and the download events then drive the
 * bar and the outcome. Success calls the owner's callback, and failure shows the offline look.
 * Events are subscribed in OnEnabled and dropped in OnDisabled.
 */
namespace Zephan.Map;

/// <summary>What the entry button shows while its area is not on this machine: an offer, a bar, or "offline".</summary>
public sealed class DecorationBtnDownloadArea : Component
{
    // A download that the game began by itself is not shown as a bar until the player has asked for one.
    const string PlayerAsked = "DecorationDownloadClick";

    static readonly int[] Events =
    [
        DownloadStartEventArgs.EventId, DownloadUpdateEventArgs.EventId,
        DownloadSuccessEventArgs.EventId, DownloadFailureEventArgs.EventId,
    ];

    Node needDownloadArea = null!, downloadingArea = null!, offlineArea = null!;
    TextLocalize areaNumText = null!;
    SimpleSlider slider = null!;
    Action? downloaded;
    string downloadKey = "";
    bool isDownloading;

    /// <summary>
    /// Nothing here clears the flag, so once the player has asked, downloads of later areas show
    /// their bar too while the data node keeps it.
    /// </summary>
    Node RunningLook => GameManager.DataNode.GetData(PlayerAsked, false) ? downloadingArea : needDownloadArea;

    public void OnInit(int areaId, HasAssetResult hasAssetResult, Action onDownloaded)
    {
        (downloadKey, downloaded) = (DecorationDataManager.AreaResourceName(areaId), onDownloaded);
        // NotReady is treated as a download already running, so a click does not add a second one.
        isDownloading = hasAssetResult == HasAssetResult.NotReady;
        areaNumText.SetParameterValue("Num", $"{areaId}");
        ShowProgress(0);

        if (hasAssetResult == HasAssetResult.NotExist)
            Log.Error("Asset {0} not exist...", downloadKey);
        // NotReady gives the running look and NeedDownload the offer; any other result, NotExist
        // included, gives the offline look.
        Show(isDownloading ? RunningLook : hasAssetResult == HasAssetResult.NeedDownload ? needDownloadArea : offlineArea);
    }

    public void OnReset() => isDownloading = false;

    public void OnDownloadBtnClick()
    {
        // Checked first, so a click without a connection leaves isDownloading and the player's
        // flag as they were.
        if (!GameManager.Network.CheckApplicationInternetConnection())
        {
            GameManager.UI.ShowWeakHint("PersonRace.Please check your internet connection");
            Show(offlineArea);
        }
        else if (!isDownloading)
        {
            isDownloading = true;
            // Set before the download is added, so that the start event finds it and shows the
            // bar.
            GameManager.DataNode.SetData(PlayerAsked, true);
            GameManager.Download.AddDownload(downloadKey);
        }
    }

    protected override Node Build() => Ui.Group(
        needDownloadArea = DecorationBtn.Look("icon_download", DecorationBtn.Line("Decoration.Area", out areaNumText)),
        downloadingArea = DecorationBtn.Look("icon_download", DecorationBtn.Bar(out slider)),
        offlineArea = DecorationBtn.Look("icon_warning", DecorationBtn.Line("Decoration.Offline", out _))).Hidden();

    protected override void OnEnabled() => Array.ForEach(Events, id => GameManager.Event.Subscribe(id, OnDownloadEvent));

    protected override void OnDisabled() => Array.ForEach(Events, id => GameManager.Event.Unsubscribe(id, OnDownloadEvent));

    void OnDownloadEvent(object? sender, GameEventArgs args)
    {
        // These events report other downloads as well, so those with another key are passed over.
        if (((DownloadEventArgs)args).DownloadKey != downloadKey)
            return;

        switch (args)
        {
            case DownloadStartEventArgs:
                Show(RunningLook);
                break;
            case DownloadUpdateEventArgs update:
                // A download that has not measured itself yet reports all of nothing.
                ShowProgress(update is { Percent: >= 1, DownloadedLength: <= 0 } ? 0 : update.Percent);
                break;
            case DownloadSuccessEventArgs:
                isDownloading = false;
                // Hides the looks before the callback runs, because the callback may choose a new
                // one and must have the last word.
                Show(null);
                downloaded?.Invoke();
                break;
            case DownloadFailureEventArgs failure:
                Log.Error("Download Fail {0}", failure.ErrorMessage);
                isDownloading = false;
                Show(offlineArea);
                break;
        }
    }

    /// <summary>
    /// The share runs from 0 to 1, and the cast cuts the fraction off: 0.456 reads "45%".
    /// </summary>
    void ShowProgress(float share) => (slider.Slider.Value, slider.SliderText.Text) = (share, $"{(int)(share * 100)}%");

    void Show(Node? look)
    {
        // A null look matches no child, so everything is hidden.
        foreach (var other in Node.Children)
            other.Active = other == look;
    }
}
