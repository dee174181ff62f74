/*
 * Carries one PlaySound call across its load, ending in OnLoaded or OnLoadFailed. Both first take
 * the serial id out of the manager's loading set; if it is gone, the sound was stopped meanwhile
 * and no event is raised. Pooled parameters go back last, once the event handlers have seen them.
 */
namespace AppFramework.Sound;

sealed partial class SoundManager
{
    /// <summary>A sound on its way to an agent. One that is no longer among the loading ids has been stopped meanwhile.</summary>
    sealed class Request(
        SoundManager manager, int serialId, string assetName, SoundGroup group, PlaySoundParams parameters, object? userData)
    {
        public int SerialId => serialId;

        public void OnLoaded(object asset)
        {
            var isWanted = manager.loading.Remove(serialId);
            if (isWanted && group.PlaySound(serialId, asset, parameters) is { } agent)
            {
                manager.PlaySoundSuccess?.Invoke(manager, new(serialId, assetName, agent, userData));
            }
            else
            {
                // No agent holds the asset here: the sound was stopped, no agent gave way, or the
                // helper refused it.
                manager.Loader.ReleaseSoundAsset(asset);
                if (isWanted)
                    Fail($"Sound group '{group.Name}' play sound '{assetName}' failure.");
            }
            ReleaseIfPooled(parameters);
        }

        public void OnLoadFailed(string error)
        {
            if (manager.loading.Remove(serialId))
                Fail($"Load sound failure, asset name '{assetName}', error message '{error}'.");
            ReleaseIfPooled(parameters);
        }

        void Fail(string message)
        {
            var handlers = manager.PlaySoundFailure ?? throw new AppFrameworkException(message);
            handlers(manager, new(serialId, assetName, group.Name, parameters, message, userData));
        }
    }
}
