using SumTower.Bench;
using SumTower.Engine;

// one line per figure; pass names to run only some: engine, battle, render, store, startup
var wanted = args.Length == 0 ? ["engine", "battle", "render", "store", "startup"] : args;
foreach (var name in wanted)
{
    switch (name)
    {
        case "engine":
            EngineBench.Run(Console.Out);
            break;
        case "battle":
            BattleBench.Run(Console.Out);
            break;
        case "store":
            StoreBench.Run(Console.Out);
            break;
        case "render":
            RenderBench.Run(Console.Out);
            break;
        case "startup":
            StartupBench.Run(Console.Out);
            break;
        default:
            Console.Error.WriteLine($"unknown bench '{name}' (engine, battle, render, store, startup)");
            return 1;
    }
}

return 0;
