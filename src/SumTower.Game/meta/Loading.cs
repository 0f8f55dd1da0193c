using System.Collections;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The plain loading screen: loads the scene <see cref="sceneID"/> and fills the slider as it goes.</summary>
public sealed class Loading : Component
{
    /// <summary>Where the engine's progress stands when the scene is ready to take over.</summary>
    public const float ReadyProgress = 0.9f;

    /// <summary>Build index of the scene to load.</summary>
    public int sceneID;

    /// <summary>Shows the progress; full when the engine reports 0.9 (ready to activate).</summary>
    public Slider? loadSlider;

    protected override void Start() => StartRoutine(LoadAsynchronously());

    private IEnumerator LoadAsynchronously()
    {
        var load = Scenes.LoadSceneAsync(sceneID);
        if (load is null)
        {
            yield break;
        }

        while (!load.isDone)
        {
            if (loadSlider is not null)
            {
                // the engine's 0.9 can land a hair below after float steps; ready is full, not 99.99 %
                float fraction = load.progress / ReadyProgress;
                loadSlider.value = fraction > 0.9999f ? 1f : fraction;
            }

            yield return null;
        }
    }
}
