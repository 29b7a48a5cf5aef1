/*
 * Lends out clip players and takes them back, reusing idle ones. Init comes first, since it fills
 * the idle queue and sets the cap, which is 0 until then. Spawn moves a player from the queue to
 * the active set, and Despawn moves it back while there is room.
 */
using Velmora.Engine.Audio;

namespace ZunRuntime.Application.Manager.Sound;

/// <summary>Clip players, of which no more are kept idle than it started with.</summary>
public class SoundSfxPoolManager
{
    private readonly Queue<SoundSfx> _inactive = [];
    private readonly HashSet<SoundSfx> _active = [];
    private int _initialSfxCount;

    public Transform? Transform { get; private set; }

    public void Init(Transform transform, int count)
    {
        (Transform, _initialSfxCount) = (transform, count);
        for (var i = 0; i < count; i++)
            _inactive.Enqueue(SoundSfx.Gen(this));
    }

    public SoundSfx Spawn(AudioClip clip, float volume, Vector3 position, bool isLooping, Curve? curve = null)
    {
        // An empty queue sets no limit: another player is made.
        var player = _inactive.TryDequeue(out var idle) ? idle : SoundSfx.Gen(this);
        player.VolumeCurve = curve ?? player.VolumeCurve;
        // Added before Play starts, as Despawn requeues only players found in this set.
        _active.Add(player);
        player.Play(clip, volume, position, isLooping).Forget();
        return player;
    }

    public void Despawn(SoundSfx player)
    {
        // Started with 8 and nine playing, the first eight returned refill the queue and the ninth
        // is discarded.
        if (_active.Remove(player) && _inactive.Count < _initialSfxCount)
        {
            _inactive.Enqueue(player);
            return;
        }

        player.Discard();
        while (_inactive.Count > _initialSfxCount)
            _inactive.Dequeue().Discard();
    }

    /// <summary>Reaches only the players that are playing now.</summary>
    public void SetVolume(float volume) => ForEachActive(player => player.SetVolume(volume));

    /// <inheritdoc cref="SetVolume"/>
    public void SetMuteState(bool isMuted) => ForEachActive(player => player.SetMuteState(isMuted));

    public void DisposeSfx(SoundSfx player) => _active.Remove(player);

    private void ForEachActive(Action<SoundSfx> action)
    {
        // Enumerates the live set, so an action must not spawn players.
        foreach (var player in _active.Where(player => player.IsAlive()))
            action(player);
    }
}
