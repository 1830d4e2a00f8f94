using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The few OpenAL calls the sound stream makes, into the OpenAL Soft that ships with MonoGame.</summary>
internal static partial class OpenAl
{
    public const int FormatStereo16 = 0x1103;
    // AL_SOFT_direct_channels: a stereo stream goes to the left and right outputs as it is, not placed in space.
    public const int DirectChannels = 0x1033;
    public const int ContextFrequency = 0x1007;
    public const int Buffer = 0x1009;

    public const string Library = "openal";

    [LibraryImport(Library, EntryPoint = "alcOpenDevice", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenDevice(string? name);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial nint CreateContext(nint device, int[] attributes);

    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void GenSources(int count, out uint source);

    [LibraryImport(Library, EntryPoint = "alDeleteSources")]
    public static partial void DeleteSources(int count, in uint source);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void GenBuffers(int count, out uint buffer);

    [LibraryImport(Library, EntryPoint = "alDeleteBuffers")]
    public static partial void DeleteBuffers(int count, in uint buffer);

    /// <summary>AL_SOFT_callback_buffer: the buffer's samples come from <paramref name="callback"/>, called on
    /// OpenAL's mixing thread with <paramref name="user"/>, a place to write and its length in bytes, each time the
    /// mixer needs more.</summary>
    [LibraryImport(Library, EntryPoint = "alBufferCallbackSOFT")]
    public static unsafe partial void BufferCallback(
        uint buffer, int format, int frequency, delegate* unmanaged[Cdecl]<nint, nint, int, int> callback, nint user);

    [LibraryImport(Library, EntryPoint = "alSourcei")]
    public static partial void SourceInt(uint source, int parameter, int value);

    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void SourcePlay(uint source);

    [LibraryImport(Library, EntryPoint = "alSourceStop")]
    public static partial void SourceStop(uint source);
}
