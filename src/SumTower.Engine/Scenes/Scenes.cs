namespace SumTower.Engine;

/// <summary>Static view of the current run's scene manager, called the way components expect.</summary>
public static class Scenes
{
    private static SceneManager M => ProgramRun.Current.Scenes;

    public static Scene? GetActiveScene() => M.activeScene;

    public static void LoadScene(string name) => M.LoadScene(name);

    public static void LoadScene(int buildIndex) => M.LoadScene(buildIndex);

    public static AsyncLoad? LoadSceneAsync(string name) => M.LoadSceneAsync(name);

    public static AsyncLoad? LoadSceneAsync(int buildIndex) => M.LoadSceneAsync(buildIndex);

    public static int sceneCountInBuildSettings => M.BuildList.Count;
}
