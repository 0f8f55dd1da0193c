using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The floor the start-up bench holds the game against: a bare Raylib-cs window of the game's size that presents one
// frame and exits. It prints the monotonic clock at that frame and its peak resident memory, as the game logs them.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(30, 30, 40, 255));
Raylib.EndDrawing();
long presented = Stopwatch.GetTimestamp();
string peak = File.Exists("/proc/self/status")
    ? File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal)) ?? "VmHWM: 0 kB"
    : "VmHWM: 0 kB";
Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame presented (monotonic clock {presented})"));
Console.Out.WriteLine(peak);
Raylib.CloseWindow();
