using Raylib_cs;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>A real, hidden raylib window on a private X server (on Linux), closed with the server when disposed.</summary>
internal sealed class HiddenWindow : IDisposable
{
    private readonly PrivateXServer? server;
    private readonly NativeEnvironment? display;

    public HiddenWindow(int width, int height, string title)
    {
        if (OperatingSystem.IsLinux())
        {
            server = PrivateXServer.Start();
            display = NativeEnvironment.Set("DISPLAY", server.Display);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        Assert.True(Raylib.IsWindowReady());
    }

    public void Dispose()
    {
        Raylib.CloseWindow();
        display?.Dispose();
        server?.Dispose();
    }
}
