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

    /// <summary>What the cut scene covers whole (the menu's backdrop): hidden while it plays, so it is neither drawn nor prepared for nothing.</summary>
    public GameObject? behindCutScene;

    /// <summary>The stored mark: 1 not seen yet, 2 seen.</summary>
    public int saveCutScene = 1;

    protected override void Start() => ShowWhatIsDue();

    /// <summary>
    /// Shows the cut scene or the content, as the stored mark says. The menu's builder calls it too, once the two
    /// objects are wired, so that the built scene already shows what its first frame will (its art is prepared by
    /// what is shown); calling it again changes nothing.
    /// </summary>
    public void ShowWhatIsDue()
    {
        saveCutScene = ProgressKeys.GetInt(ProgressKeys.CutScene, saveCutScene);
        var (shown, hidden) = saveCutScene == Seen ? (activeScene, cutScene) : (cutScene, activeScene);
        shown?.SetActive(true);
        hidden?.SetActive(false);
        behindCutScene?.SetActive(saveCutScene == Seen);
    }

    /// <summary>Ends the cut scene and records that it has been seen.</summary>
    public void ActiveScene()
    {
        cutScene?.SetActive(false);
        behindCutScene?.SetActive(true);
        activeScene?.SetActive(true);
        saveCutScene = Seen;
        ProgressKeys.SetInt(ProgressKeys.CutScene, Seen);
    }
}
