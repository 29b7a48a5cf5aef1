using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Manager.Sound;

/// <summary>Loads each sound once, and keeps it for as long as anyone holds a reference.</summary>
public class AudioPlaybackInfoManager
{
    private readonly Dictionary<string, ManagedAudioPlaybackInfo> _managedAudioClips = [];

    /// <summary>The sound at an address, with one reference counted; null, and no reference, if it does not load.</summary>
    public async Task<AudioPlaybackInfo?> GetAudioClip(string address)
    {
        if (_managedAudioClips.TryGetValue(address, out var entry))
        {
            entry.IncreaseRef();
            while (entry is { AudioPlaybackInfo: null, FailedToLoad: false })
                await Wait.NextFrame();
        }
        else
        {
            entry = _managedAudioClips[address] = new ManagedAudioPlaybackInfo();
            entry.IncreaseRef();
            entry.AudioPlaybackInfo = await ResourceLoader.LoadAsync<AudioPlaybackInfo>(address);
            entry.FailedToLoad = entry.AudioPlaybackInfo is null;
        }

        if (entry.FailedToLoad)
            DecreaseRef(address);
        return entry.AudioPlaybackInfo;
    }

    public void DecreaseRef(string address)
    {
        if (!_managedAudioClips.TryGetValue(address, out var entry))
            return;

        entry.DecreaseRef();
        if (entry.ReferenceCount <= 0)
            _managedAudioClips.Remove(address);
    }

    private sealed class ManagedAudioPlaybackInfo
    {
        /// <summary>Null while it loads and after a failure.</summary>
        public AudioPlaybackInfo? AudioPlaybackInfo { get; set; }
        public bool FailedToLoad { get; set; }
        public int ReferenceCount { get; private set; }

        public void IncreaseRef() => ReferenceCount++;

        public void DecreaseRef()
        {
            if (--ReferenceCount <= 0 && AudioPlaybackInfo is not null)
                ResourceLoader.Unload(AudioPlaybackInfo);
        }
    }
}
