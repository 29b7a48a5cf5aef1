using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velmora.Engine.Audio;
using static SDL.SDL3;

namespace Velmora.Desktop.Host;

/// <summary>
/// Plays the engine's mix on the audio device. The device's own thread asks for each stretch of sound as it needs
/// it, so a frame of the game that takes long is not heard. Without a device it does nothing.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;

    private readonly AudioOutput _output = Runtime.Current.Service<AudioOutput>();
    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;

    /// <summary>The device's thread's own.</summary>
    private float[] _buffer = new float[4096];

    private bool _hasFailed;

    /// <summary>Null unless the environment asks for the guns' share of the sound on its own.</summary>
    private readonly GunRecording? _guns;

    public Speakers()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = AudioClip.SampleRate,
        };
        _self = GCHandle.Alloc(this);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &FillOnDeviceThread,
                GCHandle.ToIntPtr(_self)
            );
        }

        if (_stream == null)
        {
            Log.Info("There is no audio device, so the game runs silent.");
            return;
        }

        _guns = GunRecording.FromEnvironment(_output);
        _output.ConnectDevice();
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>
    /// The longest that closing waits for the sound to fade, should the device have stopped asking for more. A busy
    /// machine can keep the device's thread waiting for a good part of a second.
    /// </summary>
    private static readonly TimeSpan s_longestFade = TimeSpan.FromSeconds(2);

    /// <summary>Fades the sound out before the device stops, which would otherwise cut it with a click.</summary>
    public void Dispose()
    {
        if (_stream != null)
        {
            _output.Close();
            SpinWait.SpinUntil(() => _output.IsClosed, s_longestFade);
        }
        SDL_DestroyAudioStream(_stream);
        _guns?.Dispose();
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillOnDeviceThread(IntPtr self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(self).Target is Speakers speakers)
            speakers.Fill(stream, wantedBytes / sizeof(float) / Channels * Channels);
    }

    private void Fill(SDL_AudioStream* stream, int samples)
    {
        if (samples <= 0)
            return;
        if (_buffer.Length < samples)
            _buffer = new float[samples];

        var mix = _buffer.AsSpan(0, samples);
        mix.Clear();
        try
        {
            if (!_hasFailed && _guns != null)
                _guns.Mix(_output, mix);
            else if (!_hasFailed)
                _output.Mix(mix);
        }
        catch (Exception failure)
        {
            // An exception must not reach the device's thread; the game plays on, silent.
            _hasFailed = true;
            mix.Clear();
            Log.Error($"The sound failed: {failure}");
        }

        fixed (float* data = _buffer)
            SDL_PutAudioStreamData(stream, (nint)data, samples * sizeof(float));
    }
}
