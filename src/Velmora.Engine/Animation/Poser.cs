namespace Velmora.Engine.Animation;

/// <summary>Poses the objects below one root from a weighted mix of clips.</summary>
internal sealed class Poser(Transform root)
{
    private readonly Dictionary<(string Path, string Property), Channel> _channels = [];

    // The channels again, in the order they were bound, which is the order they are committed in.
    private readonly List<Channel> _inOrder = [];

    // Few clips play on one root, so a search by reference beats a lookup.
    private readonly List<(AnimationClip Clip, Channel?[] Channels)> _bindings = [];

    /// <summary>Adds a clip to the next pose. Whatever the weights lack of 1 is made up by the resting pose.</summary>
    public void Mix(AnimationClip clip, float normalizedTime, float weight = 1)
    {
        var channels = ChannelsOf(clip);
        var time = clip.TimeAt(normalizedTime);
        for (var i = 0; i < channels.Length; i++)
            channels[i]?.Mix(clip.Tracks[i].Sample(time), weight);
    }

    /// <summary>Shows what has been mixed since the last call; with nothing mixed, the resting pose.</summary>
    public void Commit()
    {
        foreach (var channel in _inOrder)
            channel.Commit();
    }

    private Channel?[] ChannelsOf(AnimationClip clip)
    {
        foreach (var (bound, channels) in _bindings)
        {
            if (bound == clip)
                return channels;
        }

        var bind = Bind(clip);
        _bindings.Add((clip, bind));
        return bind;
    }

    private Channel?[] Bind(AnimationClip clip) => [.. clip.Tracks.Select(Bind)];

    private Channel? Bind(AnimationClip.Track track)
    {
        if (_channels.TryGetValue((track.Path, track.Property), out var known))
            return known;

        var target = track.Path == "" ? root : root.Find(track.Path);
        if (target == null || track.Bind(target) is not { } channel)
            return null;

        _inOrder.Add(_channels[(track.Path, track.Property)] = channel);
        return channel;
    }
}
