/*
 * Connects the task pool to a helper that does the actual transfer. Initialize attaches to the
 * helper's events, Start hands it a task, and Update counts the time since the last progress.
 * Completion, helper errors, exceptions on start and timeouts all meet in End, which lets only the
 * first of them count and marks the task done. Reset clears the agent for its next task.
 */
namespace AppFramework.Download;

sealed partial class DownloadManager
{
    /// <summary>Runs one download on its helper, watches it for a stall and raises the module's events for it.</summary>
    sealed class DownloadAgent(DownloadManager manager, IDownloadAgentHelper helper) : ITaskAgent<DownloadTask>
    {
        /// <summary>
        /// Real seconds since the task began or last gained bytes.
        /// </summary>
        float waitTime;
        /// <summary>
        /// The highest length reported for this task, against which OnProgress tells new bytes from
        /// repeated reports.
        /// </summary>
        long downloadedLength;

        public DownloadTask? Task { get; private set; }

        public void Initialize()
        {
            helper.DownloadAgentHelperUpdateLength += OnProgress;
            helper.DownloadAgentHelperComplete += OnComplete;
            helper.DownloadAgentHelperError += OnError;
        }

        public void Shutdown()
        {
            helper.DownloadAgentHelperUpdateLength -= OnProgress;
            helper.DownloadAgentHelperComplete -= OnComplete;
            helper.DownloadAgentHelperError -= OnError;
        }

        public StartTaskStatus Start(DownloadTask task)
        {
            Task = task ?? throw new AppFrameworkException("Task is invalid.");
            try
            {
                // Raised before the helper begins, so that the start is announced ahead of any
                // progress or result. An exception from a handler is caught below and fails the
                // download.
                manager.DownloadStart?.Invoke(manager, new(task.SerialId, task.DownloadKey, task.UserData));
                helper.Download(task.DownloadKey, task.UserData);
                return StartTaskStatus.CanResume;
            }
            catch (Exception exception)
            {
                Log.Error("Download Task Start Error.Message {0}", exception.Message);
                // Ends the task the same way as an error from the helper, so that listeners also
                // hear of a download that never got going.
                OnError(exception.Message);
                return StartTaskStatus.UnknownError;
            }
        }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            waitTime += realElapseSeconds;
            // With a timeout of 30 and the last new byte at second 10, the download fails at about
            // second 40. Bytes that keep arriving put this off without limit.
            if (waitTime >= Task!.Timeout)
                OnError("Timeout");
        }

        public void Reset()
        {
            // Stops a transfer that may still be running, as nothing may report to this agent once
            // its task is gone.
            helper.OnReset();
            (Task, waitTime, downloadedLength) = (null, 0, 0);
        }

        void OnProgress(long length, float fraction)
        {
            // Only a new byte is a sign of life.
            if (Task is not { Done: false } task || length <= downloadedLength)
                return;
            (waitTime, downloadedLength) = (0, length);
            manager.DownloadUpdate?.Invoke(manager, new(task.SerialId, task.DownloadKey, length, fraction, task.UserData));
        }

        void OnComplete() =>
            End(task => manager.DownloadSuccess?.Invoke(manager, new(task.SerialId, task.DownloadKey, task.UserData)));

        void OnError(string message) =>
            End(task => manager.DownloadFailure?.Invoke(manager, new(task.SerialId, task.DownloadKey, message, task.UserData)));

        void End(Action<DownloadTask> announce)
        {
            // Late or repeated signals stop here: without a task, or with one that is done,
            // nothing is announced.
            if (Task is not { Done: false } task)
                return;
            // The helper is reset before the handlers run, so a transfer that timed out is already
            // abandoned when they hear of it.
            helper.OnReset();
            announce(task);

            // A handler may have removed the download.
            Task?.Done = true;
        }
    }
}
