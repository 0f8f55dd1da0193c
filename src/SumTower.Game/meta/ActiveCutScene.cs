using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Shows the opening cut scene until the player has seen it once; from then on every start skips to the content.</summary>
public sealed class ActiveCutScene : Component
{
    public const int Seen = 2;

    /// <summary>The object holding the cut scene.</summary>
    public GameObject? cutScene;

    /// <summary>The object holding the playable scene content.</summary>
    public GameObject? activeScene;

    /// <summary>The stored mark: 1 not seen yet, 2 seen.</summary>
    public int saveCutScene = 1;

    protected override void Start()
    {
        saveCutScene = ProgressKeys.GetInt(ProgressKeys.CutScene, saveCutScene);
        if (saveCutScene == Seen)
        {
            activeScene?.SetActive(true);
            cutScene?.SetActive(false);
        }
        else
        {
            cutScene?.SetActive(true);
            activeScene?.SetActive(false);
        }
    }

    /// <summary>Ends the cut scene and records that it has been seen.</summary>
    public void ActiveScene()
    {
        cutScene?.SetActive(false);
        activeScene?.SetActive(true);
        saveCutScene = Seen;
        ProgressKeys.SetInt(ProgressKeys.CutScene, Seen);
    }
}
