/*
 * Tests the Loading component in a small set of scenes built by hand. It moves a slider while the
 * scene at its sceneID loads, and that scene then becomes the active one. The tests step the host
 * until the scene changes and look at the recorded slider values, the chosen scene and the
 * independence from Time.timeScale.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

public sealed class LoadingTests
{
    /// <summary>
    /// The order of the entries gives the build index: Loading is 0, Menu 1 and Shop 2. Each value
    /// the slider reports lands in the caller's list.
    /// </summary>
    private static GameHost Host(int sceneID, List<float> values) => GameTestHost.WithScenes(
        [
            new SceneEntry("Loading", _ =>
            {
                var canvas = UiKit.CreateCanvas();
                var slider = UiKit.AddSlider(canvas.gameObject, "LoadSlider", UiKit.Center, Vector2.Zero, new Vector2(600f, 50f));
                slider.onValueChanged.AddListener(values.Add);
                var loading = canvas.gameObject.AddComponent<Loading>();
                loading.sceneID = sceneID;
                loading.loadSlider = slider;
            }),
            new SceneEntry("Menu", _ => UiKit.CreateCanvas()),
            new SceneEntry("Shop", _ => UiKit.CreateCanvas()),
        ],
        "Loading");

    [Fact]
    public void TheSliderIsFullWhenTheEngineReportsNinetyPercentThenTheSceneArrives()
    {
        var values = new List<float>();
        using var host = Host(1, values);

        Assert.True(host.StepUntil(() => host.ActiveScene!.name != "Loading", 30));

        Assert.Equal("Menu", host.ActiveScene!.name);
        Assert.Equal(6, values.Count);
        Assert.Equal(values.OrderBy(v => v), values);
        // With 0.9 counted as full, a first value of 1/6 stands for a reported progress of 0.15,
        // and the sixth value reaches 1.
        Assert.Equal(1f / 6f, values[0], 4);
        Assert.Equal(1f, values[^1]);
    }

    [Theory]
    [InlineData(1, "Menu")]
    [InlineData(2, "Shop")]
    public void TheSceneLoadedIsTheOneAtTheBuildIndex(int sceneID, string expected)
    {
        using var host = Host(sceneID, []);

        host.StepSeconds(0.5f);

        Assert.Equal(expected, host.ActiveScene!.name);
    }

    [Fact]
    public void TheLoadGoesOnWhileTheGameIsPaused()
    {
        using var host = Host(2, []);
        Time.timeScale = 0f;

        host.StepSeconds(0.5f);

        Assert.Equal("Shop", host.ActiveScene!.name);
    }
}
