using Velmora.Engine.Audio;

namespace Playtest.Bench;

/// <summary>
/// Mixes the game's sound on a thread of its own, as the audio device's thread does in the game, a frame's worth for
/// each frame that the game's thread has played: the frame hands the mix what each sound should do, and does not wait
/// for it.
/// </summary>
internal sealed class MixingThread : IDisposable
{
    private readonly AudioOutput _output = Runtime.Current.Service<AudioOutput>();
    private readonly float[] _sound = new float[2 * (int)(AudioClip.SampleRate * TestEngine.FrameSeconds)];
    private readonly SemaphoreSlim _framesPlayed = new(0);
    private readonly Thread _thread;
    private volatile bool _isStopping;

    public MixingThread()
    {
        _output.ConnectDevice();
        _thread = new Thread(MixEachFrame) { IsBackground = true, Name = "Mixing" };
        _thread.Start();
    }

    /// <summary>Called by the game's thread at the end of each frame.</summary>
    public void FramePlayed() => _framesPlayed.Release();

    public void Dispose()
    {
        _isStopping = true;
        _framesPlayed.Release();
        _thread.Join();
        _framesPlayed.Dispose();
    }

    private void MixEachFrame()
    {
        while (true)
        {
            _framesPlayed.Wait();
            if (_isStopping)
                return;
            _output.Mix(_sound);
        }
    }
}
