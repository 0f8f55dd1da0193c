using SumTower.Bench;
using SumTower.Engine;

// one line per figure; pass names to run only some: engine, battle, scale, render, draw, idle, store, startup, shop,
// economy, raid; "--shots DIR" makes the draw bench keep each scene's last frame as a PNG there
int shotsAt = Array.IndexOf(args, "--shots");
string? shots = shotsAt >= 0 && shotsAt + 1 < args.Length ? Path.GetFullPath(args[shotsAt + 1]) : null;
if (shots is not null)
{
    Directory.CreateDirectory(shots);
    args = [.. args.Take(shotsAt), .. args.Skip(shotsAt + 2)];
}

var wanted = args.Length == 0 ? ["engine", "battle", "scale", "render", "draw", "idle", "store", "startup", "shop", "economy", "raid"] : args;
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
        case "scale":
            BattleBench.RunScale(Console.Out);
            break;
        case "draw":
            DrawBench.Run(Console.Out, shots);
            break;
        case "idle":
            IdleBench.Run(Console.Out);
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
        case "shop":
            ShopBench.Run(Console.Out);
            break;
        case "economy":
            ShopEconomyBench.Run(Console.Out);
            break;
        case "raid":
            RaidBench.Run(Console.Out);
            break;
        default:
            Console.Error.WriteLine($"unknown bench '{name}' (engine, battle, scale, render, draw, idle, store, startup, shop, economy, raid)");
            return 1;
    }
}

return 0;
