using SDL;
using Velmora.Engine.Audio;
using static SDL.SDL3;

namespace Velmora.Desktop.Host;

/// <summary>Keeps the audio device's queue topped up from the engine's mix. Without a device it does nothing.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;

    /// <summary>Sound kept in hand beyond the length of a frame: enough for a hiccup, too little to hear as a delay.</summary>
    private const float SpareSeconds = 0.045f;
    private const float MostSeconds = 0.2f;

    private readonly float[] _buffer = new float[(int)(AudioClip.SampleRate * MostSeconds) * Channels];
    private readonly SDL_AudioStream* _stream;

    public Speakers()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = AudioClip.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);

        if (_stream == null)
            Log.Info("There is no audio device, so the game runs silent.");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Feed(float frameSeconds)
    {
        if (_stream == null)
            return;

        var wanted = int.Min(_buffer.Length, (int)(AudioClip.SampleRate * (frameSeconds + SpareSeconds)) * Channels);
        var missing = int.Min(wanted, wanted - SDL_GetAudioStreamQueued(_stream) / sizeof(float)) / Channels * Channels;
        if (missing <= 0)
            return;

        AudioOutput.Render(_buffer.AsSpan(0, missing));
        fixed (float* samples = _buffer)
            SDL_PutAudioStreamData(_stream, (nint)samples, missing * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);
}
