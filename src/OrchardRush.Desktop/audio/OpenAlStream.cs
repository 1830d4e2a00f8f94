using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The sound device as one stereo stream that OpenAL pulls from as it mixes, so it never runs dry and adds
/// no latency of its own: its mixing thread asks for each stretch of samples as it needs them.</summary>
internal sealed unsafe class OpenAlStream : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerSample = 2;
    private const int BlockFrames = 512;

    private readonly nint _device;
    private readonly nint _context;
    private readonly uint _source;
    private readonly uint _buffer;
    private readonly Action<Span<float>> _fill;
    private readonly float[] _mono = new float[BlockFrames];
    private readonly float[] _stereo = new float[BlockFrames * Channels];
    // Lets OpenAL's thread find this stream again; freed once OpenAL no longer calls.
    private GCHandle _self;

    private OpenAlStream(nint device, nint context, int sampleRate, Action<Span<float>> fill)
    {
        _device = device;
        _context = context;
        _fill = fill;
        _self = GCHandle.Alloc(this);
        OpenAl.GenSources(1, out _source);
        OpenAl.SourceInt(_source, OpenAl.DirectChannels, 1);
        OpenAl.GenBuffers(1, out _buffer);
        OpenAl.BufferCallback(_buffer, OpenAl.FormatStereo16, sampleRate, &Pull, GCHandle.ToIntPtr(_self));
        OpenAl.SourceInt(_source, OpenAl.Buffer, (int)_buffer);
        OpenAl.SourcePlay(_source);
    }

    /// <summary>Opens the default device at <paramref name="sampleRate"/> and starts asking <paramref name="fill"/>
    /// for mono samples; null when there is no device to open.</summary>
    public static OpenAlStream? TryOpen(int sampleRate, Action<Span<float>> fill)
    {
        nint device = OpenAl.OpenDevice(null);
        if (device == 0)
            return null;
        // Asking for the clips' own rate spares OpenAL resampling them, where the device allows it.
        nint context = OpenAl.CreateContext(device, [OpenAl.ContextFrequency, sampleRate, 0]);
        if (context == 0 || !OpenAl.MakeContextCurrent(context))
        {
            if (context != 0)
                OpenAl.DestroyContext(context);
            OpenAl.CloseDevice(device);
            return null;
        }
        return new OpenAlStream(device, context, sampleRate, fill);
    }

    public void Dispose()
    {
        OpenAl.SourceStop(_source);
        OpenAl.DeleteSources(1, _source);
        OpenAl.DeleteBuffers(1, _buffer);
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(_context);
        OpenAl.CloseDevice(_device);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Pull(nint self, nint data, int bytes)
    {
        ((OpenAlStream)GCHandle.FromIntPtr(self).Target!).Write(new Span<byte>((void*)data, bytes));
        return bytes;
    }

    private void Write(Span<byte> pcm)
    {
        const int FrameBytes = Channels * BytesPerSample;
        while (!pcm.IsEmpty)
        {
            int frames = Math.Min(BlockFrames, pcm.Length / FrameBytes);
            Span<float> mono = _mono.AsSpan(0, frames);
            _fill(mono);
            for (int i = 0; i < frames; i++)
            {
                _stereo[2 * i] = mono[i];
                _stereo[2 * i + 1] = mono[i];
            }
            Pcm16.Write(_stereo.AsSpan(0, frames * Channels), pcm);
            pcm = pcm[(frames * FrameBytes)..];
        }
    }
}
