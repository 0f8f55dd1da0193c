namespace SumTower.Engine;

/// <summary>
/// Opens the store in the given folder and saves an increasing "counter" as fast as it can, printing each value
/// once SaveNow has returned (so the value is durable), until it is killed. The counter changes exactly once per
/// durable save while other keys change in between, so the background writer also snapshots mid-step: after a
/// kill the file must hold the last printed value or the one after it.
/// </summary>
internal static class StoreProbeProgram
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SumTower.StoreProbe <folder>");
            return 2;
        }

        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink());
        using var store = ProgressStore.Open(args[0], log);
        var random = new Random();
        var output = Console.Out;
        int value = store.GetInt("counter");
        while (true)
        {
            value++;
            store.SetInt("counter", value);
            int noise = random.Next(0, 64);
            for (int i = 0; i < noise; i++)
            {
                store.SetInt("noise", random.Next());
                store.SetFloat("ratio", i * 0.25f);
                store.SetString("note", i % 2 == 0 ? "even" : "odd");
            }

            store.SaveNow();
            output.WriteLine(value);
            output.Flush();
        }
    }
}
