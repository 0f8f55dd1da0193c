using System.Diagnostics;
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>Runs the real game binary the way a player's shell would, and finds it a display.</summary>
internal static class GameProcess
{
    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "SumTower.dll");

    /// <summary>Runs the game with these environment changes (null removes a variable) and waits for it to end.</summary>
    public static (int Code, string Out, string Err) Run(IDictionary<string, string?> env, params string[] args) => RunIn(null, env, args);

    /// <summary>As <see cref="Run"/>, started in <paramref name="workingDirectory"/> (null: this process's).</summary>
    public static (int Code, string Out, string Err) RunIn(string? workingDirectory, IDictionary<string, string?> env, params string[] args)
    {
        using var p = Start(env, args, workingDirectory);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            throw new TimeoutException("the game did not exit within two minutes");
        }

        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game with these environment changes, its output redirected, and returns at once.</summary>
    public static Process Start(IDictionary<string, string?> env, params string[] args) => Start(env, args, null);

    private static Process Start(IDictionary<string, string?> env, string[] args, string? workingDirectory)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory is not null)
        {
            psi.WorkingDirectory = workingDirectory;
        }

        psi.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        foreach (var (k, v) in env)
        {
            if (v is null)
            {
                psi.Environment.Remove(k);
            }
            else
            {
                psi.Environment[k] = v;
            }
        }

        return Process.Start(psi)!;
    }

    /// <summary>Runs the game on a display, or with none when <paramref name="display"/> is null.</summary>
    public static (int Code, string Out, string Err) RunOn(string? display, params string[] args) =>
        Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, args);

    /// <summary>The display to use: the one we run under, else a private X server (disposed with the test).</summary>
    public static (string Display, IDisposable? Server) FindDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return (existing, null);
        }

        var server = PrivateXServer.Start();
        return (server.Display, server);
    }
}
