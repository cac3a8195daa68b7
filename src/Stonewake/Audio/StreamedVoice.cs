using Raylib_cs;
using Stonewake.Engine.Audio;

namespace Stonewake.Desktop.Audio;

/// <summary>
/// One play of a long clip (the music, an ambience recording), fed to the device a buffer at a time
/// from the clip's samples instead of being copied whole into a sound: minutes of sound would cost tens
/// of megabytes more and a stall of the frame that first plays it. The buffers are refilled once a
/// frame on the main thread; two of a sixth of a second each ride out a slow frame or a room change.
/// Like <see cref="RaylibVoice"/> it keeps its own time.
/// </summary>
internal sealed class StreamedVoice : IAudioVoice, IDisposable
{
    /// <summary>Frames per buffer: about 0.19 s at 44100 Hz.</summary>
    public const int FramesPerBuffer = 8192;

    private readonly AudioClip _clip;
    private readonly float[] _chunk;
    private readonly int _frames;
    private AudioStream _stream;
    private int _nextFrame;
    private bool _stopped;
    private bool _unloaded;
    private double _since;
    private float _positionAtSince;
    private float _pitch;

    public StreamedVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        _clip = clip;
        _frames = clip.Samples.Length / clip.Channels;
        _chunk = new float[FramesPerBuffer * clip.Channels];
        _pitch = pitch;
        Loop = loop;
        _since = Raylib.GetTime();
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));
        Raylib.SetAudioStreamPitch(_stream, pitch);
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public bool Loop { get; }

    public bool IsPlaying => !_stopped && (Loop || Elapsed < _clip.Length);

    public float Position => _clip.Length <= 0f ? 0f : Loop ? Elapsed % _clip.Length : Math.Min(Elapsed, _clip.Length);

    /// <summary>
    /// Done: stopped, or played to its end and past the buffers still queued in the device; the
    /// backend then unloads it.
    /// </summary>
    public bool IsFinished => _stopped || (!Loop && Elapsed >= _clip.Length + QueuedSeconds);

    private float QueuedSeconds => 2f * FramesPerBuffer / _clip.SampleRate;

    private float Elapsed => _positionAtSince + ((float)(Raylib.GetTime() - _since) * _pitch);

    public void SetVolume(float volume)
    {
        if (!_unloaded)
        {
            Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(float pitch)
    {
        pitch = float.IsFinite(pitch) && pitch > 0f ? pitch : 1f;
        _positionAtSince = Position;
        _since = Raylib.GetTime();
        _pitch = pitch;
        if (!_unloaded)
        {
            Raylib.SetAudioStreamPitch(_stream, pitch);
        }
    }

    public void Stop()
    {
        if (!_stopped && !_unloaded)
        {
            Raylib.StopAudioStream(_stream);
        }
        _stopped = true;
    }

    /// <summary>Refills whichever buffers the device has finished with; once a frame, on the main thread.</summary>
    public void Feed()
    {
        // Two buffers at most: the device never holds more.
        for (var refills = 0; refills < 2 && !_stopped && !_unloaded && Raylib.IsAudioStreamProcessed(_stream); refills++)
        {
            FillChunk();
            unsafe
            {
                fixed (float* data = _chunk)
                {
                    Raylib.UpdateAudioStream(_stream, data, FramesPerBuffer);
                }
            }
        }
    }

    public void Dispose()
    {
        if (_unloaded)
        {
            return;
        }
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stopped = true;
        _unloaded = true;
    }

    // The next buffer's worth of the clip; past its end, the start again (a loop) or silence.
    private void FillChunk()
    {
        var channels = _clip.Channels;
        var written = 0;
        while (written < FramesPerBuffer)
        {
            if (_nextFrame >= _frames)
            {
                if (!Loop || _frames == 0)
                {
                    Array.Clear(_chunk, written * channels, (FramesPerBuffer - written) * channels);
                    return;
                }
                _nextFrame = 0;
            }
            var count = Math.Min(FramesPerBuffer - written, _frames - _nextFrame);
            Array.Copy(_clip.Samples, _nextFrame * channels, _chunk, written * channels, count * channels);
            written += count;
            _nextFrame += count;
        }
    }
}
