namespace Velmora.Engine.Animation;

/// <summary>One play of a clip whose time the caller may set.</summary>
public sealed class ClipPlayable(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>How fast a playing graph moves it on; 0 leaves that to the caller.</summary>
    public float Speed { get; set; } = 1;

    public float Weight { get; set; } = 1;
    public bool IsPaused { get; set; }
}

/// <summary>Mixes clips, chosen by code and not by a controller, onto the objects below an animator.</summary>
public sealed class PlayableGraph : IDisposable
{
    private readonly Animator _output;
    private readonly Poser _poser;

    public PlayableGraph(string name, Animator output, int inputCount)
    {
        (Name, _output, Inputs) = (name, output, new ClipPlayable?[inputCount]);
        _poser = output.Poser;
        Runtime.Current.Service<Runner>().Graphs.Add(this);
    }

    public string Name { get; }

    /// <summary>The mixer's inputs; put a clip in one to connect it.</summary>
    public ClipPlayable?[] Inputs { get; }

    public bool UseUnscaledTime { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>False once disposed of, or once its animator is destroyed.</summary>
    public bool IsValid
    {
        get => field && _output.IsAlive();
        private set;
    } = true;

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public void Dispose() => IsValid = IsPlaying = false;

    private void Evaluate()
    {
        foreach (var input in Inputs)
        {
            if (input == null)
                continue;

            if (!input.IsPaused)
                input.Time += input.Speed * (UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
            _poser.Mix(input.Clip, input.Clip.Length > 0 ? input.Time / input.Clip.Length : 1, input.Weight);
        }

        _poser.Commit();
    }

    private sealed class Runner : EngineService
    {
        public Runner() => Hook(FramePhase.Animation, Step);

        public List<PlayableGraph> Graphs { get; } = [];

        private void Step()
        {
            Graphs.RemoveAll(static graph => !graph.IsValid);
            for (var i = 0; i < Graphs.Count; i++)
            {
                if (Graphs[i].IsPlaying && Array.Exists(Graphs[i].Inputs, static input => input != null))
                    Graphs[i].Evaluate();
            }
        }
    }
}
