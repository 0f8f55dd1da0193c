namespace SumTower.Game;

/// <summary>
/// A format argument that is itself a text key ("World {0}: {1}" with the world's name), translated each time the
/// format is filled, so a label re-translated later shows every part in the same language.
/// </summary>
public sealed record TextArg(string Key)
{
    public override string ToString() => GameText.Get(Key);
}
