namespace Velmora.Engine.Animation;

/// <summary>Poses the objects below one root from a weighted mix of clips.</summary>
internal sealed class Poser(Transform root)
{
    private readonly Dictionary<(string Path, string Property), Channel> _channels = [];
    private readonly Dictionary<AnimationClip, Channel?[]> _bindings = [];

    /// <summary>Adds a clip to the next pose. Whatever the weights lack of 1 is made up by the resting pose.</summary>
    public void Mix(AnimationClip clip, float normalizedTime, float weight = 1)
    {
        if (!_bindings.TryGetValue(clip, out var channels))
            _bindings[clip] = channels = Bind(clip);

        var time = clip.TimeAt(normalizedTime);
        for (var i = 0; i < channels.Length; i++)
            channels[i]?.Mix(clip.Tracks[i].Sample(time), weight);
    }

    /// <summary>Shows what has been mixed since the last call; with nothing mixed, the resting pose.</summary>
    public void Commit()
    {
        foreach (var channel in _channels.Values)
            channel.Commit();
    }

    private Channel?[] Bind(AnimationClip clip) => [.. clip.Tracks.Select(Bind)];

    private Channel? Bind(AnimationClip.Track track)
    {
        if (_channels.TryGetValue((track.Path, track.Property), out var known))
            return known;

        var target = track.Path == "" ? root : root.Find(track.Path);
        return target != null && track.Bind(target) is { } channel
            ? _channels[(track.Path, track.Property)] = channel
            : null;
    }
}
