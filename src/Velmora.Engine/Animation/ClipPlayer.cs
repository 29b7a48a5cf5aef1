namespace Velmora.Engine.Animation;

/// <summary>Plays named clips one after another, where an animator's states would be too much.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Queue<AnimationClip> _queue = [];
    private Poser? _poser;
    private float _time;

    public List<AnimationClip> Clips { get; init; } = [];

    /// <summary>Plays a clip after those that are playing or waiting. A looping clip holds the queue for good.</summary>
    public void PlayQueued(string name) =>
        _queue.Enqueue(
            Clips.Find(clip => clip.Name == name) ?? throw new ArgumentException($"{this} has no clip \"{name}\".")
        );

    /// <summary>True also while the clip waits its turn.</summary>
    public bool IsPlaying(string name) => _queue.Any(clip => clip.Name == name);

    protected override void OnUpdate()
    {
        if (!_queue.TryPeek(out var clip))
            return;

        _time += Clock.DeltaTime;
        _poser ??= new Poser(Transform);
        _poser.Mix(clip, clip.Length > 0 ? _time / clip.Length : 1);
        _poser.Commit();
        if (_time >= clip.Length && !clip.IsLooping)
        {
            _queue.Dequeue();
            _time = 0;
        }
    }

    protected override void OnDisable()
    {
        _queue.Clear();
        _time = 0;
    }
}
