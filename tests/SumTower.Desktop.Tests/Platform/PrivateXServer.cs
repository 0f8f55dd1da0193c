/*
 * Runs an Xvfb process for as long as one test needs it and gives out its display name. Start
 * launches it and waits for the number it chose before building the object, so Display names a
 * server that already accepts connections. The caller must dispose the instance, or the process
 * keeps running.
 */
using System.Diagnostics;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>A private Xvfb on a free display number, ended by its process id when disposed.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process process;

    private PrivateXServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public string Display { get; }

    public static PrivateXServer Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -displayfd makes Xvfb pick a free number and print it once it accepts connections.
        foreach (string arg in (string[])["-displayfd", "1", "-screen", "0", "320x240x24", "-nolisten", "tcp"])
        {
            start.ArgumentList.Add(arg);
        }
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is needed for this test (apt-get install xvfb; .ci/run installs it)", e);
        }
        // Standard error is redirected, so it has to be drained: once the pipe was full, Xvfb
        // would block on its next message.
        _ = process.StandardError.ReadToEndAsync();
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        // After a timeout the left side is already true and Result, which would block, is not
        // read. A null line means that Xvfb closed its output without printing a number.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            // No instance exists yet that could end the process, so it is ended here.
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number");
        }
        // A printed 99 becomes ":99".
        return new PrivateXServer(process, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
