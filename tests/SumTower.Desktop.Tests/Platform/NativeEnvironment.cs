using System.Runtime.InteropServices;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>
/// Sets a variable in the native environment, where C libraries (GLFW, ALSA) read it; .NET's
/// Environment.SetEnvironmentVariable only changes the runtime's own copy. Disposing restores it.
/// </summary>
internal sealed class NativeEnvironment : IDisposable
{
    private readonly string name;
    private readonly string? previous;

    private NativeEnvironment(string name, string? previous)
    {
        this.name = name;
        this.previous = previous;
    }

    public static NativeEnvironment Set(string name, string value)
    {
        string? previous = Marshal.PtrToStringUTF8(getenv(name));
        Assert.Equal(0, setenv(name, value, 1));
        return new NativeEnvironment(name, previous);
    }

    public void Dispose()
    {
        if (previous is null)
        {
            unsetenv(name);
        }
        else
        {
            setenv(name, previous, 1);
        }
    }

    [DllImport("libc")]
    private static extern nint getenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
