using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

/// <summary>What a test level scene sets on its level end, unlock writer and controller.</summary>
internal sealed record LevelSetup
{
    public float CheckEnemy { get; init; } = 20f;
    public int TypScene { get; init; }
    public int TypMath { get; init; } = 2;
    public string NameScene { get; init; } = "Next";
    public int LevelNum { get; init; } = 1;
    public int RewardLevel { get; init; } = 50;
}

/// <summary>Small stand-ins for the level selects and battle levels: only what the unlock flow looks at.</summary>
internal static class LevelScenes
{
    /// <summary>A host over the given scenes with <paramref name="start"/> (else the first) loaded and started.</summary>
    public static GameHost Host(SceneEntry[] scenes, string? start = null, ProgressStore? store = null)
    {
        var host = GameTestHost.WithScenes(scenes, start ?? scenes[0].Name, store);
        host.Step();
        return host;
    }

    /// <summary>The class-level count of open levels that group 1 to 4's level select keeps.</summary>
    public static int Counter(int group) => group switch
    {
        1 => LevelManager.countUnlockedLevels,
        2 => LevelManager2.countUnlockedLevels2,
        3 => LevelManager3.countUnlockedLevels3,
        _ => LevelManager4.countUnlockedLevels4,
    };

    /// <summary>A store holding the given integer keys, for a scene that reads them as it starts.</summary>
    public static ProgressStore Store(params (string Key, int Value)[] values)
    {
        var store = ProgressStore.InMemory();
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    /// <summary>A level scene: controller, kill bar, hidden win panel, level end and unlock writer.</summary>
    public static SceneEntry Level(string name, LevelSetup setup) => new(name, _ =>
    {
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.rewardLevel = setup.RewardLevel;
        var canvas = UiKit.CreateCanvas().gameObject;
        var slider = UiKit.AddSlider(canvas, "EnemySlider", UiKit.Top, Vector2.Zero, new Vector2(400f, 30f));
        var win = UiKit.AddStretched(canvas, "WinPanel").gameObject;
        win.SetActive(false);

        var go = new GameObject("EndLevel");
        var game = go.AddComponent<Game>();
        game.levelNum = setup.LevelNum;
        var end = go.AddComponent<EndLevel>();
        end.checkEnemy = setup.CheckEnemy;
        end.enemySlider = slider;
        end.winSnene = win;
        end.typScene = setup.TypScene;
        end.typMath = setup.TypMath;
        end.nameScene = setup.NameScene;
        end.game = game;
        end.gameController = controller;
    });

    /// <summary>A level select: a display over <paramref name="buttons"/> buttons, each open look hidden and locked look shown.</summary>
    public static SceneEntry Select(string name, Func<GameObject, UnlockDisplay> addDisplay, int buttons = 3) => new(name, _ =>
    {
        var grid = new GameObject("Buttons");
        for (int i = 0; i < buttons; i++)
        {
            AddButton(grid, i + 1);
        }

        addDisplay(grid);
    });

    /// <summary>An empty scene to land on.</summary>
    public static SceneEntry Empty(string name) => new(name, _ => new GameObject("Nothing"));

    public static GameObject AddButton(GameObject grid, int n, bool openShown = false, bool lockedShown = true)
    {
        var button = new GameObject("Button" + n);
        button.transform.SetParent(grid.transform, false);
        var open = new GameObject("Open" + n);
        open.transform.SetParent(button.transform, false);
        open.SetActive(openShown);
        var locked = new GameObject("Locked" + n);
        locked.transform.SetParent(button.transform, false);
        locked.SetActive(lockedShown);
        return button;
    }

    /// <summary>Whether button n of the active scene shows its open look and hides its locked look.</summary>
    public static bool ShowsOpen(GameHost host, int n) =>
        host.FindAny("Open" + n)!.activeSelf && !host.FindAny("Locked" + n)!.activeSelf;

    /// <summary>Whether button n still shows its locked look only.</summary>
    public static bool ShowsLocked(GameHost host, int n) =>
        !host.FindAny("Open" + n)!.activeSelf && host.FindAny("Locked" + n)!.activeSelf;
}
