using SumTower.Engine;

namespace SumTower.Game.Tests;

/// <summary>Screen pieces that more than one test rig builds: a canvas, labels on it and the controller wired to its labels.</summary>
internal static class UiRig
{
    /// <summary>A bare canvas named "Canvas", the name popups look it up by.</summary>
    public static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        return canvas;
    }

    /// <summary>A label on its own object under the canvas.</summary>
    public static Label Label(GameObject canvas, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Label>();
    }

    /// <summary>A controller with all seven of its labels set, each on the canvas.</summary>
    public static GameController ControllerWithLabels(GameObject canvas)
    {
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.goldText = Label(canvas, "GoldText");
        controller.countEnemyText = Label(canvas, "CountEnemyText");
        controller.countGoldText = Label(canvas, "CountGoldText");
        controller.countTotalText = Label(canvas, "CountTotalText");
        controller.rewardGoldText = Label(canvas, "RewardGoldText");
        controller.rewardLevelText = Label(canvas, "RewardLevelText");
        controller.statisticEnemy = Label(canvas, "StatisticEnemy");
        return controller;
    }
}
